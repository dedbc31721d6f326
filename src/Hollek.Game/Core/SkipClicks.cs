namespace Hollek.Game.Core;

/// <summary>
/// Skipping a scene by clicking: with skip-on-click any press skips; with skip-on-double-click alone a
/// first press starts a one-second wait and a second press within it skips.
/// </summary>
public sealed class SkipClicks
{
    public const float SecondClickWindow = 1f;

    // Summed in double: sixty float frame times of 1/60 s add up to just under a second, which would let presses a second apart count as a double click.
    private double doubleClickTimer;
    private bool waitForSecondClick;

    /// <summary>One frame of <paramref name="deltaTime"/> seconds; true when this frame's press skips.</summary>
    public bool Update(float deltaTime, bool pressed, bool skipOnClick, bool skipOnDoubleClick)
    {
        if (!skipOnClick && !skipOnDoubleClick) return false;
        if (waitForSecondClick)
        {
            doubleClickTimer += deltaTime;
            if (doubleClickTimer >= SecondClickWindow) waitForSecondClick = false;
        }
        if (!pressed) return false;
        if (skipOnClick || waitForSecondClick) return true;
        waitForSecondClick = true;
        doubleClickTimer = 0;
        return false;
    }
}
