namespace Hollek.Engine.UI;

/// <summary>The object stopped being the selected element. Components get it while enabled on an active object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
