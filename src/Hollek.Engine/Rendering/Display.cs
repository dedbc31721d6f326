using Hollek.Engine.Hosting;

namespace Hollek.Engine.Rendering;

/// <summary>
/// What the game asks of the screen: how the window takes it (<see cref="Mode"/>, kept in the
/// preference "display.windowMode"), how fast it draws (<see cref="FrameRateLimit"/>, kept in
/// "display.frameRateLimit") and whether the mouse cursor shows. The desktop host applies
/// both every frame, so a choice made in a menu takes effect at once, and sets <see cref="Mode"/>
/// itself when the player switches with the window's own keys, and draws <see cref="CursorImage"/>
/// in place of the system cursor when one is set. Headless nothing is applied.
/// </summary>
public sealed class Display : IEngineSystem
{
    public const string ModePreference = "display.windowMode";
    public const string FrameRateLimitPreference = "display.frameRateLimit";

    private readonly Runtime runtime;
    private WindowMode mode;
    private FrameRateLimit frameRateLimit;

    public Display(Runtime runtime)
    {
        this.runtime = runtime;
        mode = Read(ModePreference, WindowMode.Windowed);
        frameRateLimit = Read(FrameRateLimitPreference, FrameRateLimit.Refresh);
    }

    public WindowMode Mode
    {
        get => mode;
        set => mode = Write(ModePreference, value, "window mode");
    }

    public FrameRateLimit FrameRateLimit
    {
        get => frameRateLimit;
        set => frameRateLimit = Write(FrameRateLimitPreference, value, "frame rate limit");
    }

    public bool CursorVisible { get; set; } = true;

    /// <summary>Whether the player is using the mouse now: a visible cursor is drawn only while he is.</summary>
    public bool CursorAwake { get; set; } = true;

    /// <summary>Whether the cursor is to be on screen this frame.</summary>
    public bool CursorShown => CursorVisible && CursorAwake;

    /// <summary>A picture drawn as the mouse cursor in place of the system's arrow; null for the system's.</summary>
    public Sprite? CursorImage { get; set; }

    /// <summary>The point of <see cref="CursorImage"/> that sits on the mouse position, in pixels from the picture's top-left corner.</summary>
    public System.Numerics.Vector2 CursorHotspot { get; set; }

    private T Read<T>(string key, T fallback) where T : struct, Enum =>
        Enum.TryParse<T>(runtime.Preferences.GetString(key), out var stored) && Enum.IsDefined(stored) ? stored : fallback;

    private T Write<T>(string key, T value, string what) where T : struct, Enum
    {
        if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "no such " + what);
        runtime.Preferences.SetString(key, value.ToString());
        return value;
    }
}
