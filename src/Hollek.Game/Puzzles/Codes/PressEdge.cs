namespace Hollek.Game.Puzzles.Codes;

/// <summary>Turns a held control into presses: true on the first frame it is held, then not again until it has been let go.</summary>
public struct PressEdge
{
    private bool held;

    /// <summary>Starts as if the control were held, so that one held before listening began counts only after its release.</summary>
    public static PressEdge Armed() => new() { held = true };

    public bool Pressed(bool now)
    {
        var pressed = now && !held;
        held = now;
        return pressed;
    }
}
