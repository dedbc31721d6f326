using Hollek.Engine.Rendering;

namespace Hollek.Game.Collection.Options;

/// <summary>How fast the game draws: at the display's refresh rate, at 30, 60 or 120 frames a second, or without a limit.</summary>
public sealed class FrameRateLimitOption : OptionSwitch
{
    private static readonly FrameRateLimit[] Limits = Enum.GetValues<FrameRateLimit>();

    protected override int Count => Limits.Length;

    protected override int Current => Array.IndexOf(Limits, Runtime.GetSystem<Display>().FrameRateLimit);

    protected override void Choose(int index) => Runtime.GetSystem<Display>().FrameRateLimit = Limits[index];

    protected override string Describe(int index) => Word("OPTIONS_FRAME_RATE_" + Limits[index].ToString().ToUpperInvariant());
}
