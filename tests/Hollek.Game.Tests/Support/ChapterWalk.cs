using Hollek.Engine.Hosting;
using Hollek.Game.Core;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The first chapter walked to the right as a player walks it: into the spirit world past the
/// ability zone (the boulder and the pit need it) and out again past the bridge (the brambles need
/// the human world), until the next chapter loads or a minute has gone by.
/// </summary>
public static class ChapterWalk
{
    private const int MaxFrames = 60 * 60;

    /// <summary>Walks the loaded chapter; after each of its frames, <paramref name="afterFrame"/> gets the wanderer's x from before that frame.</summary>
    public static void Walk(HeadlessHost host, Action<float> afterFrame)
    {
        var hollek = HollekMarker.Instance ?? throw new InvalidOperationException("the chapter has no wanderer");
        var chapter = host.Runtime.Scenes.ActiveScene.Name;
        var switches = 0;
        host.Hold("Horizontal", 1);
        for (var i = 0; i < MaxFrames; i++)
        {
            var x = hollek.Transform.Position.X;
            if ((switches == 0 && x > 49f) || (switches == 1 && x > 71f))
            {
                host.Tap("SpiritWorld");
                switches++;
            }
            host.RunFrames(1);
            if (host.Runtime.Scenes.ActiveScene.Name != chapter) return;
            afterFrame(x);
        }
    }
}
