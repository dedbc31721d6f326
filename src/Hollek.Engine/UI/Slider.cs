using Hollek.Engine.Mathematics;

namespace Hollek.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging across the
/// element's rectangle (a press jumps there) or, while selected, by left and right, each step
/// <see cref="keyStep"/> of the range; up and down still navigate. It draws nothing itself: it
/// stretches <see cref="fillRect"/> from the left edge to the value and moves <see cref="handleRect"/>
/// there, by their anchors, so the track, fill and handle are ordinary images. Every change of the
/// value raises <see cref="ValueChanged"/>; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IMoveHandler
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public bool wholeNumbers;

    /// <summary>How far one press of left or right moves the value, as a fraction of the range.</summary>
    public float keyStep = 0.1f;

    public RectTransform? fillRect;
    public RectTransform? handleRect;

    public event Action<float>? ValueChanged;

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;
        set => Value = Mathf.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The value; setting it clamps (and rounds, with <see cref="wholeNumbers"/>), moves the fill and handle, and raises <see cref="ValueChanged"/> if it changed.</summary>
    public float Value
    {
        get => value;
        set
        {
            if (!Set(value)) return;
            ValueChanged?.Invoke(this.value);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value);
        UpdateVisuals();
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) FollowPointer(eventData);
    }

    public bool OnMove(MoveDirection direction)
    {
        if (direction is not (MoveDirection.Left or MoveDirection.Right)) return false;
        if (!IsInteractable) return true;
        var step = (maxValue - minValue) * keyStep;
        if (wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        Value = value + (direction == MoveDirection.Right ? step : -step);
        return true;
    }

    private bool Set(float requested)
    {
        var clamped = Math.Clamp(float.IsNaN(requested) ? minValue : requested, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        return changed;
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var screen = rect.ScreenRect;
        if (screen.Width <= 0f) return;
        NormalizedValue = (eventData.Position.X - screen.X) / screen.Width;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = fillRect.anchorMin with { X = 0f };
            fillRect.anchorMax = fillRect.anchorMax with { X = t };
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = handleRect.anchorMin with { X = t };
            handleRect.anchorMax = handleRect.anchorMax with { X = t };
        }
    }
}
