namespace Hollek.Engine.UI;

/// <summary>How arrow keys and sticks leave a selectable element.</summary>
public enum NavigationMode
{
    /// <summary>To the nearest usable element in the pressed direction.</summary>
    Automatic,

    /// <summary>Only to the elements named in selectOnUp/Down/Left/Right; one that cannot be used is passed over in the same direction.</summary>
    Explicit,

    /// <summary>Navigation never stops here; the element can still be clicked.</summary>
    None,
}
