using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>What the event system remembers of one pointer between frames.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData data = new();

    /// <summary>The object that took the click when the pointer went down; the click goes there if the pointer comes up over it.</summary>
    public GameObject? clickTarget;

    public GameObject? dragTarget;
}
