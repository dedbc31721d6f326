using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's <see cref="UI.RectTransform"/>: an image or a text.
/// It takes the pointer where <see cref="raycastTarget"/> is set. What it is drawn with is
/// <see cref="DrawnColor"/>: its own colour, tinted by the selectable that uses it as its target
/// graphic, with the alpha of the canvas groups above it multiplied in.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    [NotCopied] internal Selectable? tintedBy;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Where it is drawn, in screen pixels; empty without a rect transform.</summary>
    public Rect ScreenRect => RectTransform?.ScreenRect ?? default;

    public Color DrawnColor
    {
        get
        {
            var c = tintedBy is { } s && s.IsAlive ? color * s.CurrentColor : color;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
        }
    }
}
