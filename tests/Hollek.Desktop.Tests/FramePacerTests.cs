/*
 * Feeds the pacer made-up frame lengths and checks the target rate it settles on, where 0 adds no
 * wait. With vsync asked for, the pacer judges from those lengths whether vsync really paces the
 * game; VsyncHolds and the log carry the verdict. No clock is read here, so only the number and
 * length of the frames matter.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly LogCapture log = new();

    private FramePacer Pacer(bool vsync)
    {
        var l = new Log();
        l.AddSink(log);
        return new FramePacer(vsync, l);
    }

    /// <summary>Feeds frames of one length; the target after the last of them.</summary>
    private static int Run(FramePacer pacer, int frames, double seconds, FrameRateLimit limit = FrameRateLimit.Refresh, int refresh = 60)
    {
        for (var i = 0; i < frames; i++) pacer.Update(limit, refresh, seconds);
        return pacer.TargetFps;
    }

    /// <summary>
    /// Frames of 0.0033 s make about 303 a second, far above 144, and 0.012 s about 83, above 60. A
    /// refresh rate of 0 falls back to the constant.
    /// </summary>
    [Theory]
    [InlineData(144, 0.0033, 144)]
    [InlineData(0, 0.0033, FramePacer.FallbackRefreshRate)]
    [InlineData(60, 0.012, 60)]
    public void Frames_faster_than_the_refresh_rate_hold_the_game_to_it(int refresh, double seconds, int expected)
    {
        var pacer = Pacer(vsync: true);
        Assert.Equal(expected, Run(pacer, 200, seconds, refresh: refresh));
        Assert.False(pacer.VsyncHolds);
        Assert.Contains(log.Lines(LogLevel.Information), l => l.StartsWith("Vsync is not in effect", StringComparison.Ordinal) && l.EndsWith($"{expected} Hz", StringComparison.Ordinal));
    }

    /// <summary>
    /// At a refresh rate of 60, the first length fits it exactly and the second is only 20 frames a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.05)]
    public void Frames_paced_by_vsync_or_slower_add_no_wait(double seconds)
    {
        var pacer = Pacer(vsync: true);
        Assert.Equal(0, Run(pacer, 500, seconds));
        Assert.True(pacer.VsyncHolds);
    }

    [Fact]
    public void The_loading_frames_and_a_few_short_ones_do_not_decide()
    {
        var pacer = Pacer(vsync: true);
        Run(pacer, 10, 0.001);
        // One frame in four lasts 2 ms, 75 of the 300, but they are spread among frames of normal
        // length.
        for (var i = 0; i < 300; i++) pacer.Update(FrameRateLimit.Refresh, 60, i % 4 == 0 ? 0.002 : 1 / 60.0);
        Assert.True(pacer.VsyncHolds);
    }

    [Theory]
    [InlineData(FrameRateLimit.Fps30, 30)]
    [InlineData(FrameRateLimit.Fps60, 60)]
    [InlineData(FrameRateLimit.Fps120, 120)]
    [InlineData(FrameRateLimit.Unlimited, 0)]
    public void The_players_limit_holds_whatever_vsync_does(FrameRateLimit limit, int expected)
    {
        var pacer = Pacer(vsync: true);
        Assert.Equal(expected, Run(pacer, 200, 0.003, limit));
        // Short frames under the player's own limit do not count against vsync. The next line
        // feeds equally short ones under Refresh, and only then does the target become 60.
        Assert.True(pacer.VsyncHolds);
        Assert.Equal(60, Run(pacer, 100, 0.003));
        // One frame is enough to bring the player's limit back, even after vsync was found not to
        // hold.
        Assert.Equal(expected, Run(pacer, 1, 1 / 60.0, limit));
    }

    /// <summary>
    /// Turning vsync off outranks the player's limit: Fps30 gives 0 here, not 30.
    /// </summary>
    [Fact]
    public void Without_vsync_nothing_waits_whatever_the_limit()
    {
        var pacer = Pacer(vsync: false);
        Assert.Equal(0, Run(pacer, 200, 0.001));
        Assert.Equal(0, Run(pacer, 10, 0.001, FrameRateLimit.Fps30));
        Assert.Contains("Frame rate: as fast as possible (--no-vsync)", log.Lines(LogLevel.Information));
    }
}
