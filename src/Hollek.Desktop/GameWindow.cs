using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Storage;
using Raylib_cs;

namespace Hollek.Desktop;

/// <summary>
/// The game's one window: "Hollek", 1280 × 720 (a replay's at the size it was played in),
/// resizable, vsync unless asked otherwise. It switches between a window, a borderless window over
/// the monitor and exclusive full screen; Alt+Enter and F11 toggle between the window and the last
/// full-screen kind. The mode it shows is the engine's <see cref="Display.Mode"/> (kept in the
/// preferences), so a choice made in the game's options takes effect at the next frame. It tells
/// when the player leaves it and comes back.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Hollek";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string FullModePreference = "display.fullscreenMode";

    private const int MinWidth = 320;
    private const int MinHeight = 180;

    private readonly Preferences preferences;
    private readonly Display display;
    private readonly Log log;
    private (int Width, int Height) windowedSize = (DefaultWidth, DefaultHeight);
    private bool focused;
    private bool everFocused;

    public GameWindow(Preferences preferences, Display display, Log log, bool vsync, WindowMode? requested, (int Width, int Height) size = default)
    {
        this.preferences = preferences;
        this.display = display;
        this.log = log;
        if (size.Width > 0 && size.Height > 0) windowedSize = size;
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(windowedSize.Width, windowedSize.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display? See README: running without a screen).");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Mode = WindowMode.Windowed;
        if (requested is { } chosen) display.Mode = chosen;
        Apply(display.Mode);
    }

    public WindowMode Mode { get; private set; }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the window was asked to close (its close button, the window manager).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Raised when the window loses the keyboard focus after having had it.</summary>
    public event Action? FocusLost;

    public event Action? FocusGained;

    /// <summary>Reads the mode keys, follows the display's mode and reads the focus; call once a frame.</summary>
    public void Update()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Toggle();
        if (display.Mode != Mode) Apply(display.Mode);
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        // A window that never had the focus (a virtual display with no window manager) is not "left".
        if (now)
        {
            if (everFocused) FocusGained?.Invoke();
            everFocused = true;
        }
        else if (everFocused)
        {
            FocusLost?.Invoke();
        }
    }

    /// <summary>
    /// Gives the window another size in the window mode (now, if windowed): a replay follows the
    /// player's window, since the UI was laid out for that size.
    /// </summary>
    public void Fit((int Width, int Height) size)
    {
        if (size.Width <= 0 || size.Height <= 0 || size == windowedSize) return;
        windowedSize = size;
        if (Mode != WindowMode.Windowed) return;
        Raylib.SetWindowSize(size.Width, size.Height);
        log.Info($"Window size: {size.Width}×{size.Height}");
    }

    /// <summary>Between the window and the full-screen kind last used (borderless by default).</summary>
    public void Toggle()
    {
        var target = Mode == WindowMode.Windowed ? Stored(FullModePreference, WindowMode.Borderless) : WindowMode.Windowed;
        display.Mode = target;
        Apply(target);
    }

    public void Apply(WindowMode mode)
    {
        if (mode == Mode) return;
        if (Mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        if (Mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        Mode = WindowMode.Windowed;
        switch (mode)
        {
            case WindowMode.Windowed:
                Raylib.SetWindowSize(windowedSize.Width, windowedSize.Height);
                break;
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
        Mode = mode;
        if (mode != WindowMode.Windowed) preferences.SetString(FullModePreference, mode.ToString());
        log.Info($"Window mode: {mode} ({Width}×{Height})");
    }

    public void Dispose() => Raylib.CloseWindow();

    private WindowMode Stored(string key, WindowMode fallback) =>
        Enum.TryParse<WindowMode>(preferences.GetString(key), out var m) ? m : fallback;
}
