namespace Hollek.Engine.UI;

/// <summary>The pointer came over this object or one of its children. Components get it while enabled on an active object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
