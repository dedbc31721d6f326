using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop;

/// <summary>
/// Chooses the frame rate the window waits for. With vsync asked for, the swap is trusted to pace
/// the frames until they are seen coming much faster than the monitor refreshes (a virtual display,
/// some drivers and remote desktops ignore the request and draw hundreds of frames a second on
/// every core); from then on the frames are held to the refresh rate by a timed wait. The player's
/// <see cref="FrameRateLimit"/> picks a fixed rate or none instead; without vsync ("--no-vsync",
/// for measurements) nothing waits at all.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate assumed for a monitor that does not tell its own.</summary>
    public const int FallbackRefreshRate = 60;

    /// <summary>The first frames load and warm up: their lengths say nothing about the swap.</summary>
    private const int WarmUpFrames = 10;

    private const int SampleFrames = 30;

    /// <summary>A vsynced frame is never much shorter than the refresh period; a frame below this share of it was not waited for.</summary>
    private const double VsyncShare = 0.8;

    private readonly bool vsyncAsked;
    private readonly Log log;
    private readonly double[] samples = new double[SampleFrames];
    private int sampled;
    private int warmUp = WarmUpFrames;
    private FrameRateLimit? limit;

    public FramePacer(bool vsyncAsked, Log log)
    {
        this.vsyncAsked = vsyncAsked;
        this.log = log;
        if (!vsyncAsked) log.Info("Frame rate: as fast as possible (--no-vsync)");
    }

    /// <summary>False once frames were seen coming faster than vsync allows.</summary>
    public bool VsyncHolds { get; private set; } = true;

    /// <summary>The frames a second to wait for; 0 waits for nothing but the swap.</summary>
    public int TargetFps { get; private set; }

    /// <summary>Takes the length of the frame just ended; true when <see cref="TargetFps"/> changed.</summary>
    public bool Update(FrameRateLimit wanted, int monitorRefreshRate, double frameSeconds)
    {
        if (!vsyncAsked) return false;
        var refresh = monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRefreshRate;
        if (wanted != limit)
        {
            limit = wanted;
            sampled = 0;
            log.Info($"Frame rate limit: {Describe(wanted)}");
        }
        if (wanted == FrameRateLimit.Refresh && VsyncHolds && TargetFps == 0) Watch(refresh, frameSeconds);
        return Choose(Target(wanted, refresh));
    }

    private void Watch(int refresh, double frameSeconds)
    {
        if (warmUp > 0)
        {
            warmUp--;
            return;
        }
        samples[sampled++] = frameSeconds;
        if (sampled < SampleFrames) return;
        sampled = 0;
        Array.Sort(samples);
        var median = samples[SampleFrames / 2];
        if (median >= VsyncShare / refresh) return;
        VsyncHolds = false;
        log.Info($"Vsync is not in effect (frames of {median * 1000:0.0} ms): frame rate held to the display's {refresh} Hz");
    }

    private int Target(FrameRateLimit wanted, int refresh) => wanted switch
    {
        FrameRateLimit.Refresh => VsyncHolds ? 0 : refresh,
        FrameRateLimit.Fps30 => 30,
        FrameRateLimit.Fps60 => 60,
        FrameRateLimit.Fps120 => 120,
        _ => 0,
    };

    private bool Choose(int target)
    {
        if (target == TargetFps) return false;
        TargetFps = target;
        return true;
    }

    private static string Describe(FrameRateLimit limit) => limit switch
    {
        FrameRateLimit.Refresh => "the display's refresh rate",
        FrameRateLimit.Fps30 => "30 fps",
        FrameRateLimit.Fps60 => "60 fps",
        FrameRateLimit.Fps120 => "120 fps",
        _ => "none",
    };
}
