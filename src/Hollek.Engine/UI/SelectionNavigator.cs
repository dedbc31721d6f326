using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.Timing;

namespace Hollek.Engine.UI;

/// <summary>
/// The keyboard and gamepad half of the event system: the arrow keys and the "Horizontal" and
/// "Vertical" axes move the selection between usable selectables (first at once, then repeating
/// while held, on unscaled time), a move being offered to the selected element first (a slider
/// takes left and right); "Submit" and "Cancel" (or Enter and Escape) go to the selected element.
/// </summary>
internal sealed class SelectionNavigator
{
    private readonly EventSystem events;
    private readonly InputSystem input;
    private readonly Clock clock;
    private readonly Log log;
    private readonly UiHandlers handlers;
    private readonly List<Selectable> selectables = new();
    private MoveDirection heldDirection;
    private float repeatTimer;

    public SelectionNavigator(EventSystem events, InputSystem input, Clock clock, Log log, UiHandlers handlers)
    {
        this.events = events;
        this.input = input;
        this.clock = clock;
        this.log = log;
        this.handlers = handlers;
    }

    public void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    public void Unregister(Selectable s) => selectables.Remove(s);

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

    public void Run()
    {
        var current = events.Selected;
        if (current is not null)
        {
            if (Pressed(events.SubmitAxis, Key.Enter, Key.KeypadEnter)) handlers.Execute<ISubmitHandler>(current, null, static (h, _) => h.OnSubmit());
            if (Pressed(events.CancelAxis, Key.Escape, Key.Escape)) handlers.Execute<ICancelHandler>(current, null, static (h, _) => h.OnCancel());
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
            repeatTimer = EventSystem.RepeatDelay;
        }
        else
        {
            repeatTimer -= clock.UnscaledDeltaTime;
            if (repeatTimer > 0f) return;
            repeatTimer += EventSystem.RepeatInterval;
        }
        var at = events.Selected;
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
                log.Error($"{components[i]}: {nameof(IMoveHandler)}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        return false;
    }

    private bool Pressed(string axis, Key key, Key alternative) =>
        (input.HasAxis(axis) && input.GetAxisPressed(axis)) || input.GetKeyDown(key) || input.GetKeyDown(alternative);

    private MoveDirection ReadDirection()
    {
        var x = input.HasAxis(events.HorizontalAxis) ? input.GetAxisRaw(events.HorizontalAxis) : 0f;
        var y = input.HasAxis(events.VerticalAxis) ? input.GetAxisRaw(events.VerticalAxis) : 0f;
        if (MathF.Abs(x) < EventSystem.MoveThreshold) x = (input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.Left) ? 1f : 0f);
        if (MathF.Abs(y) < EventSystem.MoveThreshold) y = (input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.Down) ? 1f : 0f);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < EventSystem.MoveThreshold) return MoveDirection.None;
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
}
