using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// Routes input to the UI, once a frame in <see cref="FramePhase.PointerEvents"/>: after input is
/// polled and before any physics or frame step, so that what a handler sets is seen by every step
/// of that frame. Each pointer (the mouse, every finger) goes to the topmost element under it: the
/// highest canvas first, and within a canvas the last drawn (later siblings over earlier ones,
/// children over parents). An event goes to the nearest object from the element up that has an
/// enabled handler for it. Enter and exit follow the pointer over an object and all its children;
/// up goes to the object that took the down, wherever the pointer is; a click needs down and up
/// over the same object; a drag goes to the object under the press while the pointer moves.
/// The arrow keys and the "Horizontal"/"Vertical" axes move the selection between interactable
/// selectables (first at once, then repeating while held, on unscaled time); "Submit" and "Cancel"
/// (or Enter and Escape) go to the selected element, and a move is offered to the selected element
/// first (<see cref="IMoveHandler"/>: a slider takes left and right). The per-frame path walks the interface-typed
/// lists of objects by index, so that a frame with nothing happening allocates nothing.
/// <para>This class holds the selection and the public face; the pointers are routed by
/// <see cref="PointerRouter"/> and the selection moved by <see cref="SelectionNavigator"/>.</para>
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    public const int MousePointerId = -1;

    /// <summary>Seconds a direction is held before navigation repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.5f;
    public const float RepeatInterval = 0.1f;

    /// <summary>How far a stick must lean to navigate.</summary>
    public const float MoveThreshold = 0.5f;

    private readonly PointerRouter pointers;
    private readonly SelectionNavigator navigator;
    private readonly UiHandlers handlers;
    private GameObject? selected;

    public EventSystem(Runtime runtime)
    {
        var input = runtime.GetSystem<InputSystem>();
        handlers = new UiHandlers(runtime.Log);
        pointers = new PointerRouter(this, input, handlers);
        navigator = new SelectionNavigator(this, input, runtime.Clock, runtime.Log, handlers);
        runtime.Stages.Add(FramePhase.PointerEvents, new Stage(this));
    }

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public string SubmitAxis { get; set; } = "Submit";

    public string CancelAxis { get; set; } = "Cancel";

    /// <summary>The selected element; null when there is none or it is destroyed or inactive.</summary>
    public GameObject? Selected => EngineObject.IsLive(selected) && selected.ActiveInHierarchy ? selected : null;

    /// <summary>The root canvases, bottom to top.</summary>
    public IReadOnlyList<Canvas> Canvases => pointers.Canvases;

    /// <summary>Selects an element (null: none); the old one is told it was deselected, the new one that it was selected.</summary>
    public void SetSelected(GameObject? go)
    {
        var old = Selected;
        selected = go;
        if (old == go) return;
        if (old is not null) handlers.Execute<IDeselectHandler>(old, null, static (h, _) => h.OnDeselect());
        if (go is not null) handlers.Execute<ISelectHandler>(go, null, static (h, _) => h.OnSelect());
    }

    /// <summary>The topmost element under a screen point that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => pointers.Raycast(screenPoint);

    /// <summary>True while the pointer (the mouse by default) is over an element that takes it.</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId) => pointers.IsOverUI(pointerId);

    /// <summary>
    /// Where navigation goes from <paramref name="from"/>: its explicit neighbour, or the usable
    /// selectable whose centre lies most squarely and nearest in that direction from the edge of
    /// <paramref name="from"/>. Elements that cannot be used are passed over.
    /// </summary>
    public Selectable? FindSelectable(Selectable from, MoveDirection direction) => navigator.FindSelectable(from, direction);

    internal void Register(Canvas canvas) => pointers.Register(canvas);

    internal void Unregister(Canvas canvas) => pointers.Unregister(canvas);

    internal void Register(Selectable s) => navigator.Register(s);

    internal void Unregister(Selectable s) => navigator.Unregister(s);

    private sealed class Stage(EventSystem events) : IFrameStage
    {
        public void Run()
        {
            events.pointers.Run();
            events.navigator.Run();
        }
    }
}
