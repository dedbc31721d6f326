namespace Hollek.Engine.UI;

/// <summary>The pointer moved while over this object or one of its children. Components get it while enabled on an active object.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEventData eventData);
}
