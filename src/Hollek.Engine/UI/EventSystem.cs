using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;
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
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    public const int MousePointerId = -1;

    /// <summary>Seconds a direction is held before navigation repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.5f;
    public const float RepeatInterval = 0.1f;

    /// <summary>How far a stick must lean to navigate.</summary>
    public const float MoveThreshold = 0.5f;

    private readonly Runtime runtime;
    private readonly InputSystem input;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<Selectable> selectables = new();
    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly Stack<PointerState> sparePointers = new();
    private readonly List<int> endedPointers = new();
    private readonly List<Component> handlerScratch = new();
    private GameObject? selected;
    private MoveDirection heldDirection;
    private float repeatTimer;

    public EventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        input = runtime.GetSystem<InputSystem>();
        runtime.Stages.Add(FramePhase.PointerEvents, new Stage(this));
    }

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public string SubmitAxis { get; set; } = "Submit";

    public string CancelAxis { get; set; } = "Cancel";

    /// <summary>The selected element; null when there is none or it is destroyed or inactive.</summary>
    public GameObject? Selected => EngineObject.IsLive(selected) && selected.ActiveInHierarchy ? selected : null;

    /// <summary>The root canvases, bottom to top.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return sortedCanvases;
        }
    }

    /// <summary>Selects an element (null: none); the old one is told it was deselected, the new one that it was selected.</summary>
    public void SetSelected(GameObject? go)
    {
        var old = Selected;
        selected = go;
        if (old == go) return;
        if (old is not null) Execute<IDeselectHandler>(old, null, static (h, _) => h.OnDeselect());
        if (go is not null) Execute<ISelectHandler>(go, null, static (h, _) => h.OnSelect());
    }

    /// <summary>The topmost element under a screen point that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        for (var i = sortedCanvases.Count - 1; i >= 0; i--)
        {
            var canvas = sortedCanvases[i];
            var hit = HitTest(canvas.GameObject, canvas.CanvasRect, canvas.ScreenToCanvas(screenPoint), isCanvas: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>True while the pointer (the mouse by default) is over an element that takes it.</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId) =>
        pointers.TryGetValue(pointerId, out var p) && EngineObject.IsLive(p.data.Hovered);

    /// <summary>
    /// Where navigation goes from <paramref name="from"/>: its explicit neighbour, or the usable
    /// selectable whose centre lies most squarely and nearest in that direction from the edge of
    /// <paramref name="from"/>. Elements that cannot be used are passed over.
    /// </summary>
    public Selectable? FindSelectable(Selectable from, MoveDirection direction)
    {
        var next = Step(from, direction);
        for (var guard = 0; next is not null && !Usable(next) && guard < selectables.Count; guard++)
            next = Step(next, direction);
        return next is not null && Usable(next) ? next : null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s) => selectables.Remove(s);

    private void Run()
    {
        ProcessMouse();
        ProcessTouches();
        ProcessNavigation();
    }

    private void ProcessMouse()
    {
        if (!input.MousePresent)
        {
            if (pointers.Remove(MousePointerId, out var gone)) Lift(gone);
            return;
        }
        var position = input.MousePosition;
        var p = Pointer(MousePointerId, position);
        p.data.Delta = position - p.data.Position;
        p.data.Position = position;
        var hit = Raycast(position);
        Hover(p, hit);
        if (p.data.IsDown && p.data.Delta != Vector2.Zero) Drag(p);
        if (input.GetMouseButtonDown(MouseButton.Left)) Press(p, hit);
        if (input.GetMouseButtonUp(MouseButton.Left) && p.data.IsDown) Release(p, hit);
    }

    private void ProcessTouches()
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var p = Pointer(touch.Id, touch.Position);
            p.data.Delta = touch.Position - p.data.Position;
            p.data.Position = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var hit = Raycast(touch.Position);
                    Hover(p, hit);
                    Press(p, hit);
                    break;
                case TouchPhase.Moved:
                    Hover(p, Raycast(touch.Position));
                    if (p.data.IsDown) Drag(p);
                    break;
                case TouchPhase.Ended:
                    if (p.data.IsDown) Release(p, Raycast(touch.Position));
                    endedPointers.Add(touch.Id);
                    break;
            }
        }
        foreach (var id in endedPointers)
            if (pointers.Remove(id, out var ended)) Lift(ended);
        endedPointers.Clear();
    }

    private void Press(PointerState p, GameObject? hit)
    {
        var data = p.data;
        data.IsDown = true;
        data.PressPosition = data.Position;
        // Pressing anything but the selected element lets the selection go; a selectable pressed takes it back in its own handler.
        if (HandlerObject<Selectable>(hit) != Selected) SetSelected(null);
        var down = HandlerObject<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        p.clickTarget = HandlerObject<IPointerClickHandler>(hit);
        data.PressTarget = down ?? p.clickTarget;
        p.dragTarget = HandlerObject<IDragHandler>(hit);
    }

    private void Drag(PointerState p)
    {
        if (EngineObject.IsLive(p.dragTarget)) Execute<IDragHandler>(p.dragTarget, p.data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerState p, GameObject? hit)
    {
        var data = p.data;
        data.IsDown = false;
        if (EngineObject.IsLive(data.PressTarget)) Execute<IPointerUpHandler>(data.PressTarget, data, static (h, d) => h.OnPointerUp(d));
        var click = HandlerObject<IPointerClickHandler>(hit);
        if (click is not null && click == p.clickTarget) Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        data.PressTarget = null;
        p.clickTarget = null;
        p.dragTarget = null;
    }

    /// <summary>A pointer that goes away: a press still held comes up, and it leaves whatever it was over.</summary>
    private void Lift(PointerState p)
    {
        if (p.data.IsDown) Release(p, null);
        Hover(p, null);
        sparePointers.Push(p);
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, from the element up to the first object both share.</summary>
    private void Hover(PointerState p, GameObject? now)
    {
        var data = p.data;
        var before = EngineObject.IsLive(data.Hovered) ? data.Hovered : null;
        if (before == now) return;
        data.Hovered = now;
        for (var t = before?.Transform; t is not null; t = t.Parent)
        {
            if (now is not null && now.Transform.IsChildOf(t)) break;
            Execute<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = now?.Transform; t is not null; t = t.Parent)
        {
            if (before is not null && before.Transform.IsChildOf(t)) break;
            Execute<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void ProcessNavigation()
    {
        var current = Selected;
        if (current is not null)
        {
            if (Pressed(SubmitAxis, Key.Enter, Key.KeypadEnter)) Execute<ISubmitHandler>(current, null, static (h, _) => h.OnSubmit());
            if (Pressed(CancelAxis, Key.Escape, Key.Escape)) Execute<ICancelHandler>(current, null, static (h, _) => h.OnCancel());
        }
        var direction = ReadDirection();
        if (direction == MoveDirection.None)
        {
            heldDirection = MoveDirection.None;
            return;
        }
        if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatTimer = RepeatDelay;
        }
        else
        {
            repeatTimer -= runtime.Clock.UnscaledDeltaTime;
            if (repeatTimer > 0f) return;
            repeatTimer += RepeatInterval;
        }
        var at = Selected;
        if (at is null || MoveUsed(at, direction)) return;
        if (at.GetComponent<Selectable>() is { } from && FindSelectable(from, direction) is { } next) next.Select();
    }

    /// <summary>Offers a move to the selected object's move handlers first; true when one of them used it.</summary>
    private bool MoveUsed(GameObject at, MoveDirection direction)
    {
        var components = at.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMoveHandler handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (handler.OnMove(direction)) return true;
            }
            catch (Exception e)
            {
                runtime.Log.Error($"{components[i]}: {nameof(IMoveHandler)}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        return false;
    }

    private bool Pressed(string axis, Key key, Key alternative) =>
        (input.HasAxis(axis) && input.GetAxisPressed(axis)) || input.GetKeyDown(key) || input.GetKeyDown(alternative);

    private MoveDirection ReadDirection()
    {
        var x = input.HasAxis(HorizontalAxis) ? input.GetAxisRaw(HorizontalAxis) : 0f;
        var y = input.HasAxis(VerticalAxis) ? input.GetAxisRaw(VerticalAxis) : 0f;
        if (MathF.Abs(x) < MoveThreshold) x = (input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.Left) ? 1f : 0f);
        if (MathF.Abs(y) < MoveThreshold) y = (input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.Down) ? 1f : 0f);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < MoveThreshold) return MoveDirection.None;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x > 0f ? MoveDirection.Right : MoveDirection.Left;
        return y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    private Selectable? Step(Selectable from, MoveDirection direction) => from.navigation switch
    {
        NavigationMode.Explicit => from.Explicit(direction) is { } s && s.IsAlive ? s : null,
        NavigationMode.Automatic => Nearest(from, direction),
        _ => null,
    };

    private Selectable? Nearest(Selectable from, MoveDirection direction)
    {
        if (from.GetComponent<RectTransform>() is not { } fromRect) return null;
        var d = direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var r = fromRect.ScreenRect;
        var origin = r.Center + d * r.Size * 0.5f;
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var s in selectables)
        {
            if (ReferenceEquals(s, from) || !Usable(s) || s.GetComponent<RectTransform>() is not { } rect) continue;
            var toward = rect.ScreenRect.Center - origin;
            var along = Vector2.Dot(d, toward);
            if (along <= 0f) continue;
            var score = along / toward.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private static bool Usable(Selectable s) => s.IsAlive && s.IsInteractable && s.navigation != NavigationMode.None;

    private static GameObject? HitTest(GameObject go, Rect parentRect, Vector2 point, bool isCanvas)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true, blocksPointer: false }) return null;
        var rectTransform = isCanvas ? null : go.GetComponent<RectTransform>();
        var rect = rectTransform is null ? parentRect : rectTransform.ComputeRect(parentRect);
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].GameObject, rect, point, isCanvas: false);
            if (hit is not null) return hit;
        }
        if (rectTransform is null || !rect.Contains(point)) return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { raycastTarget: true } g && g.IsActiveAndEnabled) return go;
        return null;
    }

    private static GameObject? HandlerObject<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Runs a handler on every enabled component of <paramref name="target"/> that has it; the event travels as an argument, so the calls need no closures.</summary>
    private void Execute<T>(GameObject target, PointerEventData? data, Action<T, PointerEventData> call) where T : class
    {
        // Handlers may add or remove components of the object they run on.
        var start = handlerScratch.Count;
        handlerScratch.AddRange(target.Components);
        for (var i = start; i < handlerScratch.Count; i++)
        {
            if (handlerScratch[i] is not T handler || !handlerScratch[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data!);
            }
            catch (Exception e)
            {
                runtime.Log.Error($"{handlerScratch[i]}: {typeof(T).Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        handlerScratch.RemoveRange(start, handlerScratch.Count - start);
    }

    /// <summary>The pointer's state, made afresh at <paramref name="position"/> for a pointer not seen before.</summary>
    private PointerState Pointer(int id, Vector2 position)
    {
        if (pointers.TryGetValue(id, out var p)) return p;
        p = sparePointers.Count > 0 ? sparePointers.Pop() : new PointerState();
        p.data.PointerId = id;
        p.data.Position = position;
        p.data.IsDown = false;
        p.data.Hovered = null;
        p.data.PressTarget = null;
        p.clickTarget = null;
        p.dragTarget = null;
        pointers[id] = p;
        return p;
    }

    /// <summary>Root canvases in drawing order: by sorting order, then the order they were enabled in.</summary>
    private void SortCanvases()
    {
        sortedCanvases.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRoot) continue;
            var at = sortedCanvases.Count;
            while (at > 0 && sortedCanvases[at - 1].sortingOrder > c.sortingOrder) at--;
            sortedCanvases.Insert(at, c);
        }
    }

    private sealed class Stage(EventSystem events) : IFrameStage
    {
        public void Run() => events.Run();
    }
}
