using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Menu;

/// <summary>Gives its button the keyboard and gamepad focus when it appears (with <see cref="onEnable"/>), when the pointer moves on it, and whenever nothing has the focus.</summary>
public sealed class ButtonHighlighter : Component, IPointerMoveHandler
{
    public bool onEnable;

    protected override void OnEnable()
    {
        if (onEnable) Highlight();
    }

    protected override void OnStart()
    {
        if (onEnable) Highlight();
    }

    protected override void OnFrame()
    {
        if (onEnable && Runtime.GetSystem<EventSystem>().Selected is null) Highlight();
    }

    public void OnPointerMove(PointerEventData eventData) => Highlight();

    public void Highlight()
    {
        var events = Runtime.GetSystem<EventSystem>();
        if (events.Selected != GameObject) events.SetSelected(GameObject);
    }
}
