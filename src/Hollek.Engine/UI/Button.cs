using Hollek.Engine.Input;

namespace Hollek.Engine.UI;

/// <summary>
/// A selectable that does something when clicked, tapped or submitted while interactable: it runs
/// the calls of <see cref="onClick"/>, written in level data as
/// <c>onClick: [{ target: ../Menu#GameManager, method: TransitionToGame }]</c>, then the code
/// listeners of <see cref="Clicked"/>. A fault in a call (no such method, an argument that does
/// not fit) is reported once the button starts, and again never.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public List<MethodCall> onClick = new();

    public event Action? Clicked;

    protected internal override void OnStart()
    {
        for (var i = 0; i < onClick.Count; i++) onClick[i].Check(this, $"Button.onClick[{i}]");
    }

    /// <summary>What a click does; nothing while the button is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        for (var i = 0; i < onClick.Count; i++) onClick[i].Invoke(this, $"Button.onClick[{i}]");
        Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) Click();
    }

    public void OnSubmit() => Click();
}
