using Hollek.Engine.Animation;
using Hollek.Engine.Diagnostics;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Level;

public sealed class GameSceneTests : GameTest
{
    public GameSceneTests()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
    }

    [Fact]
    public void The_first_chapter_loads_without_level_data_faults()
    {
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.NotNull(HollekMarker.Instance);
        Assert.NotNull(HollekController.Instance);
        Assert.Same(HollekMarker.Instance!.Transform, SmoothCamera2D.Instance!.target);
    }

    [Fact]
    public void Holding_right_walks_the_wanderer_over_the_rise_down_the_drop_and_up_the_ledge_to_the_end()
    {
        var hollek = HollekMarker.Instance!;
        var animator = hollek.GetComponent<Animator>()!;
        var states = new HashSet<string>();
        var highest = float.MinValue;
        Host.Hold("Horizontal", 1);
        for (var i = 0; i < 60 * 42; i++)
        {
            Host.RunFrames(1);
            states.Add(animator.CurrentStateName);
            if (hollek.Transform.Position.X is > 25 and < 40) highest = Math.Max(highest, hollek.Transform.Position.Y);
        }
        var end = hollek.Transform.Position;
        Assert.InRange(end.X, 117f, 118f);
        Assert.Equal(-3.24f, end.Y, 1);
        Assert.Equal(2.56f, highest, 1);
        Assert.Contains("hollek_fall", states);
        Assert.Contains("hollek_climb", states);
        Assert.Contains("SignpostZone: the wanderer read the signpost", Host.Log.Lines(LogLevel.Information));
        Assert.Contains("RiseZone: enter (first visit): on the rise", Host.Log.Lines(LogLevel.Information));
        var camera = SmoothCamera2D.Instance!.Transform.Position;
        Assert.InRange(camera.X, 109.5f, 110.5f);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }
}
