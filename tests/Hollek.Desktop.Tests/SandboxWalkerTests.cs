/*
 * Walks a headless wanderer with a held key for 30 frames, lets go for one, and checks that the
 * walker's log line comes in that frame and not before.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Testing;

namespace Hollek.Desktop.Tests;

public sealed class SandboxWalkerTests
{
    /// <summary>The window test that records a walk waits for this line before it ends the game.</summary>
    [Fact]
    public void The_walker_says_in_the_frame_its_keys_are_let_go_where_it_is()
    {
        using var content = new TempContent()
            .Write("input.yaml", "axes:\n  Horizontal: { positive: [Right], negative: [Left], sensitivity: 3, gravity: 3 }\n")
            .Scene("walk", "objects:\n  - { name: Wanderer, position: [0.8, 0, 0], components: [SandboxWalker: { minX: -7, maxX: 8 }] }\n");
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("walk");
        host.Hold("Right");
        host.RunFrames(30);
        Assert.DoesNotContain(host.Log.Lines(LogLevel.Information), l => l.Contains("let go", StringComparison.Ordinal));
        host.Release("Right");
        host.RunFrames(1);
        // Read after the release frame, so it includes any movement made in it.
        var x = host.Runtime.FindGameObject("Wanderer")!.Transform.Position.X;
        Assert.True(x > 0.8f, $"the walker stayed at x={x}");
        // The R format writes the float so that it reads back exactly, so the line must carry the
        // very position. The 31 are the 30 held frames and the release frame.
        Assert.True(host.Log.Contains(FormattableString.Invariant($"Wanderer let go at x={x:R} after 31 frames")), string.Join('\n', host.Log.Lines(LogLevel.Information)));
    }
}
