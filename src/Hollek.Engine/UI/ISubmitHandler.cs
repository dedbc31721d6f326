namespace Hollek.Engine.UI;

/// <summary>The submit control was pressed while this object was selected. Components get it while enabled on an active object.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
