namespace Hollek.Engine.UI;

/// <summary>A finger or the primary mouse button went down over this object or a child that does not take it. Components get it while enabled on an active object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
