namespace Hollek.Engine.Rendering;

/// <summary>How the game's window takes the screen.</summary>
public enum WindowMode
{
    Windowed,

    /// <summary>A window without borders covering the monitor, at the desktop's resolution.</summary>
    Borderless,

    /// <summary>Exclusive full screen.</summary>
    Fullscreen,
}
