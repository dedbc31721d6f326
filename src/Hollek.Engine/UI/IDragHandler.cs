namespace Hollek.Engine.UI;

/// <summary>The pointer that went down on this object moved while still down; the event's delta is how far. Components get it while enabled on an active object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
