namespace Hollek.Engine.UI;

/// <summary>The pointer left this object and all its children. Components get it while enabled on an active object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
