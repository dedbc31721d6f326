namespace Hollek.Engine.Rendering;

/// <summary>How fast the game draws when the player has not asked for "as fast as possible" on the command line.</summary>
public enum FrameRateLimit
{
    /// <summary>The monitor's refresh rate: vsync where it holds, a timed wait where it does not.</summary>
    Refresh,

    Fps30,

    Fps60,

    Fps120,

    /// <summary>No wait of the game's own; vsync still paces the frames where it holds.</summary>
    Unlimited,
}
