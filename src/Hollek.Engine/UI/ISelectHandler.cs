namespace Hollek.Engine.UI;

/// <summary>The object became the event system's selected element. Components get it while enabled on an active object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
