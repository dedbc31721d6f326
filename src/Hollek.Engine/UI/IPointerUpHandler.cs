namespace Hollek.Engine.UI;

/// <summary>The pointer that went down on this object was released, wherever it is now. Components get it while enabled on an active object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
