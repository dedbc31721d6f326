namespace Hollek.Engine.UI;

/// <summary>What a selectable element shows: its colours follow this.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>Under the pointer, or selected for the keyboard and gamepad.</summary>
    Highlighted,

    /// <summary>Held down by a pointer that is still over it.</summary>
    Pressed,

    /// <summary>Not interactable, by its own flag or a canvas group above it.</summary>
    Disabled,
}
