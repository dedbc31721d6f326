using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Player.Touch;

/// <summary>
/// The floating touch stick: it appears under the finger that goes down on its area, follows the
/// drag up to half the height of its base, and hides again when the finger lifts.
/// </summary>
public sealed class MobileJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Deflections longer than this count as pushed in a direction.</summary>
    private const float DirectionThreshold = 0.95f;

    public RectTransform? back;
    public RectTransform? handle;
    [NotCopied] public Action? pointerDown;

    private Vector2 axis;
    private Vector2 startPointerPosition;
    private float maxDelta;

    public Vector2 Axis => axis;

    public RectTransform? Back => back;

    /// <summary>The direction found in the previous frame.</summary>
    public static JoystickCurrentAxis lastCheckedAxis
    {
        get => State.LastChecked;
        set => State.LastChecked = value;
    }

    /// <summary>The direction that became current in this frame, else <see cref="JoystickCurrentAxis.None"/>.</summary>
    public static JoystickCurrentAxis AxisDown
    {
        get => State.Down;
        set => State.Down = value;
    }

    private static JoystickAxisState State =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<JoystickAxisState>();

    protected override void OnEnable() => Disable();

    protected override void OnFrame()
    {
        var d = GetCurrentAxis();
        AxisDown = d == lastCheckedAxis ? JoystickCurrentAxis.None : d;
        lastCheckedAxis = d;
    }

    protected override void OnDisable() => Disable();

    public void Enable()
    {
        if (back is not null) maxDelta = back.ScreenRect.Height * 0.5f;
        SetShown(true);
        axis = Vector2.Zero;
    }

    public void Disable()
    {
        axis = Vector2.Zero;
        SetShown(false);
    }

    public void ForceDisable() => Disable();

    public void OnPointerDown(PointerEventData eventData)
    {
        Enable();
        startPointerPosition = eventData.Position;
        if (back is not null) back.ScreenPosition = startPointerPosition;
        if (handle is not null) handle.ScreenPosition = startPointerPosition;
        pointerDown?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var delta = eventData.Position - startPointerPosition;
        if (delta.Length() > maxDelta) delta = delta.Length() > 0f ? Vector2.Normalize(delta) * maxDelta : Vector2.Zero;
        if (handle is not null) handle.ScreenPosition = startPointerPosition + delta;
        axis = maxDelta > 0f ? delta / maxDelta : Vector2.Zero;
    }

    public void OnPointerUp(PointerEventData eventData) => Disable();

    /// <summary>The direction nearest the deflection when it is pushed nearly all the way; right, left, up, down win ties in that order.</summary>
    public JoystickCurrentAxis GetCurrentAxis()
    {
        if (axis.Length() <= DirectionThreshold) return JoystickCurrentAxis.None;
        Span<(Vector2 Direction, JoystickCurrentAxis Axis)> candidates = stackalloc[]
        {
            (Vector2.UnitX, JoystickCurrentAxis.PositiveX),
            (-Vector2.UnitX, JoystickCurrentAxis.NegativeX),
            (Vector2.UnitY, JoystickCurrentAxis.PositiveY),
            (-Vector2.UnitY, JoystickCurrentAxis.NegativeY),
        };
        var best = JoystickCurrentAxis.None;
        var bestAngle = float.MaxValue;
        var unit = Vector2.Normalize(axis);
        foreach (var (direction, name) in candidates)
        {
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(unit, direction), -1f, 1f));
            // Within a rounding step of the best counts as a tie, which the earlier direction keeps.
            if (angle < bestAngle - 1e-5f)
            {
                bestAngle = angle;
                best = name;
            }
        }
        return best;
    }

    private void SetShown(bool shown)
    {
        back?.GameObject.SetActive(shown);
        handle?.GameObject.SetActive(shown);
    }
}
