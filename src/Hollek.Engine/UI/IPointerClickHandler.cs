namespace Hollek.Engine.UI;

/// <summary>The pointer went down and up again over this object. Components get it while enabled on an active object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
