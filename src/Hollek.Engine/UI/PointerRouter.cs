using System.Numerics;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// The pointer half of the event system: each pointer (the mouse, every finger) goes to the
/// topmost element under it, the highest canvas first and within a canvas the last drawn (later
/// siblings over earlier ones, children over parents). Enter and exit follow the pointer over an
/// object and all its children; move goes to the element under a pointer that moved or came into the window; up goes to the object that took the down, wherever the pointer
/// is; a click needs down and up over the same object; a drag goes to the object under the press.
/// </summary>
internal sealed class PointerRouter
{
    private readonly EventSystem events;
    private readonly InputSystem input;
    private readonly UiHandlers handlers;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly Dictionary<int, PointerState> pointers = new();
    private readonly Stack<PointerState> sparePointers = new();
    private readonly List<int> endedPointers = new();

    public PointerRouter(EventSystem events, InputSystem input, UiHandlers handlers)
    {
        this.events = events;
        this.input = input;
        this.handlers = handlers;
    }

    /// <summary>The root canvases, bottom to top.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return sortedCanvases;
        }
    }

    public void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void Run()
    {
        ProcessMouse();
        ProcessTouches();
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

    public bool IsOverUI(int pointerId) =>
        pointers.TryGetValue(pointerId, out var p) && EngineObject.IsLive(p.data.Hovered);

    private void ProcessMouse()
    {
        if (!input.MousePresent)
        {
            if (pointers.Remove(EventSystem.MousePointerId, out var gone)) Lift(gone);
            return;
        }
        var position = input.MousePosition;
        var arrived = !pointers.ContainsKey(EventSystem.MousePointerId);
        var p = Pointer(EventSystem.MousePointerId, position);
        p.data.Delta = position - p.data.Position;
        p.data.Position = position;
        var hit = Raycast(position);
        Hover(p, hit);
        if (arrived || p.data.Delta != Vector2.Zero) Move(p, hit);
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
                    var over = Raycast(touch.Position);
                    Hover(p, over);
                    if (p.data.Delta != Vector2.Zero) Move(p, over);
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
        if (UiHandlers.HandlerObject<Selectable>(hit) != events.Selected) events.SetSelected(null);
        var down = UiHandlers.HandlerObject<IPointerDownHandler>(hit);
        if (down is not null) handlers.Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        p.clickTarget = UiHandlers.HandlerObject<IPointerClickHandler>(hit);
        data.PressTarget = down ?? p.clickTarget;
        p.dragTarget = UiHandlers.HandlerObject<IDragHandler>(hit);
    }

    private void Move(PointerState p, GameObject? hit)
    {
        var target = UiHandlers.HandlerObject<IPointerMoveHandler>(hit);
        if (target is not null) handlers.Execute<IPointerMoveHandler>(target, p.data, static (h, d) => h.OnPointerMove(d));
    }

    private void Drag(PointerState p)
    {
        if (EngineObject.IsLive(p.dragTarget)) handlers.Execute<IDragHandler>(p.dragTarget, p.data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerState p, GameObject? hit)
    {
        var data = p.data;
        data.IsDown = false;
        if (EngineObject.IsLive(data.PressTarget)) handlers.Execute<IPointerUpHandler>(data.PressTarget, data, static (h, d) => h.OnPointerUp(d));
        var click = UiHandlers.HandlerObject<IPointerClickHandler>(hit);
        if (click is not null && click == p.clickTarget) handlers.Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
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
            handlers.Execute<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = now?.Transform; t is not null; t = t.Parent)
        {
            if (before is not null && before.Transform.IsChildOf(t)) break;
            handlers.Execute<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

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
}
