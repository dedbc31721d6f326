using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Menu;

/// <summary>Gives the focus to <see cref="defaultButton"/> whenever nothing has it, so a gamepad never loses its place.</summary>
public sealed class ButtonSelector : Component
{
    public GameObject? defaultButton;

    protected override void OnFrame()
    {
        var events = Runtime.GetSystem<EventSystem>();
        if (events.Selected is null && defaultButton is not null) events.SetSelected(defaultButton);
    }
}
