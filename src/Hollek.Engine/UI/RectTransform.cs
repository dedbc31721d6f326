using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle (the nearest ancestor
/// with a rect transform, else the whole canvas). The anchors are fractions of the parent
/// rectangle (min = max: a point; apart: the element stretches with its parent), the size delta
/// is added to the distance between the anchors, the pivot is the element's own reference point
/// as fractions of its size, and the anchored position places the pivot relative to the anchors.
/// All in canvas units, y up. It lives beside the object's Transform, which the UI does not read:
/// UI elements neither rotate nor scale.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The element's rectangle in canvas units, from the canvas's bottom-left corner.</summary>
    public Rect Rect => IsCanvasRoot(GameObject, out var canvas) ? canvas.CanvasRect : ComputeRect(ParentRect());

    public Vector2 Size => Rect.Size;

    /// <summary>The element's rectangle in screen pixels.</summary>
    public Rect ScreenRect => Rect.Scaled(Canvas?.ScaleFactor ?? 1f);

    /// <summary>The root canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>Where the pivot is on the screen, in pixels; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = Rect;
            return (r.Min + r.Size * pivot) * (Canvas?.ScaleFactor ?? 1f);
        }
        set
        {
            var scale = Canvas?.ScaleFactor ?? 1f;
            anchoredPosition += value / scale - (Rect.Min + Rect.Size * pivot);
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Gives the element this size in canvas units, keeping its anchors and pivot where they are.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - AnchorSpan(ParentRect());

    /// <summary>The four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners) => Corners(Rect, corners);

    /// <summary>The four corners in screen pixels (for a screen-space canvas, the world is the screen): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => Corners(ScreenRect, corners);

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>This element's rectangle inside a parent rectangle, both in canvas units.</summary>
    internal Rect ComputeRect(Rect parent)
    {
        var anchorLow = parent.Min + parent.Size * anchorMin;
        var anchorHigh = parent.Min + parent.Size * anchorMax;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotAt = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition;
        return new Rect(pivotAt.X - size.X * pivot.X, pivotAt.Y - size.Y * pivot.Y, size.X, size.Y);
    }

    /// <summary>True for the object of a root canvas, whose rectangle is the whole canvas.</summary>
    internal static bool IsCanvasRoot(GameObject go, out Canvas canvas)
    {
        canvas = go.GetComponent<Canvas>()!;
        return canvas is not null && canvas.IsRoot;
    }

    private Vector2 AnchorSpan(Rect parent) => parent.Size * (anchorMax - anchorMin);

    private Rect ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } r) return r.Rect;
            if (IsCanvasRoot(t.GameObject, out var canvas)) return canvas.CanvasRect;
        }
        return default;
    }

    private static void Corners(Rect r, Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("room for four corners", nameof(corners));
        corners[0] = r.Min;
        corners[1] = new Vector2(r.X, r.Y + r.Height);
        corners[2] = r.Max;
        corners[3] = new Vector2(r.X + r.Width, r.Y);
    }
}
