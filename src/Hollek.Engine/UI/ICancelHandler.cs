namespace Hollek.Engine.UI;

/// <summary>The cancel control was pressed while this object was selected. Components get it while enabled on an active object.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
