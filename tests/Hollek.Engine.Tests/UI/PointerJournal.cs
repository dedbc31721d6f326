/*
 * Turns each pointer callback into a line of text, so a test can compare the whole order of events
 * with a list.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "name:Event".</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Each instance starts with a list of its own; to see the order across elements, assign one
    /// list to all of them.
    /// </summary>
    public List<string> journal = new();

    public void OnPointerDown(PointerEventData e) => journal.Add($"{Name}:Down");

    public void OnPointerUp(PointerEventData e) => journal.Add($"{Name}:Up");

    public void OnPointerClick(PointerEventData e) => journal.Add($"{Name}:Click");

    /// <summary>
    /// The delta follows without a separator, so expected lines must match its text form exactly.
    /// </summary>
    public void OnDrag(PointerEventData e) => journal.Add($"{Name}:Drag{e.Delta}");

    public void OnPointerEnter(PointerEventData e) => journal.Add($"{Name}:Enter");

    public void OnPointerExit(PointerEventData e) => journal.Add($"{Name}:Exit");
}
