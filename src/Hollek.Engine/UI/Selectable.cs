using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// Base of the UI elements the player can use and move between with the keyboard or gamepad. It
/// tints its <see cref="targetGraphic"/> (its own object's graphic unless set) with the colour of
/// its state: normal, highlighted (selected), pressed, or disabled when it is not interactable
/// itself or through a canvas group above it. A pointer moving onto it or going down on it selects
/// it, unless its navigation is <see cref="NavigationMode.None"/> (then the pointer over it lights
/// it): the pointer and the keys move one focus, so one element is lit at a time. A subclass that overrides
/// OnCreate, OnEnable, OnDisable or a pointer handler calls the base first.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerMoveHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public NavigationMode navigation = NavigationMode.Automatic;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    [NotCopied] private bool pointerInside;
    [NotCopied] private bool pointerDown;

    protected internal override void OnCreate()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        Runtime.GetSystem<EventSystem>().Register(this);
        if (EngineObject.IsLive(targetGraphic)) targetGraphic.tintedBy = this;
    }

    protected internal override void OnDisable()
    {
        Runtime.GetSystem<EventSystem>().Unregister(this);
        if (EngineObject.IsLive(targetGraphic) && ReferenceEquals(targetGraphic.tintedBy, this)) targetGraphic.tintedBy = null;
        pointerInside = false;
        pointerDown = false;
    }

    /// <summary>Usable now: enabled on an active object, interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsSelected => Runtime.GetSystem<EventSystem>().Selected == GameObject;

    public bool IsPointerInside => pointerInside;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable) return SelectionState.Disabled;
            if (pointerDown && pointerInside) return SelectionState.Pressed;
            return IsSelected || (pointerInside && navigation == NavigationMode.None) ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state.</summary>
    public Color CurrentColor => State switch
    {
        SelectionState.Disabled => disabledColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Highlighted => highlightedColor,
        _ => normalColor,
    };

    /// <summary>Makes this the event system's selected element.</summary>
    public void Select() => Runtime.GetSystem<EventSystem>().SetSelected(GameObject);

    /// <summary>Where navigation goes from here in that direction, or null.</summary>
    public Selectable? FindSelectable(MoveDirection direction) => Runtime.GetSystem<EventSystem>().FindSelectable(this, direction);

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    /// <summary>
    /// A pointer that moves on this element takes the focus; one that only rests where a screen
    /// opens under it leaves the focus where the screen put it for the keys.
    /// </summary>
    public virtual void OnPointerMove(PointerEventData eventData)
    {
        if (IsInteractable && navigation != NavigationMode.None && !IsSelected) Select();
    }

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        if (IsInteractable && navigation != NavigationMode.None) Select();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    /// <summary>The explicit neighbour in a direction.</summary>
    internal Selectable? Explicit(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => selectOnUp,
        MoveDirection.Down => selectOnDown,
        MoveDirection.Left => selectOnLeft,
        MoveDirection.Right => selectOnRight,
        _ => null,
    };
}
