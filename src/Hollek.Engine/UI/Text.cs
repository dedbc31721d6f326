using Hollek.Engine.Mathematics;

namespace Hollek.Engine.UI;

/// <summary>
/// A text drawn in the element's rectangle: a font from content/fonts by name (empty: the
/// default font), a size in canvas units, its colour, where its lines sit, and whether long lines
/// wrap at the rectangle's width. A line break in the text always starts a new line. Texts do not
/// take the pointer unless asked to: the button under a label gets the click.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public string font = "";
    public float fontSize = 32f;
    public TextAlignment alignment = TextAlignment.UpperLeft;
    public bool wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;

    /// <summary>
    /// A soft plate of this colour behind the lines as drawn, so that a text over a busy picture
    /// reads; its alpha fades with the text's. Clear draws none.
    /// </summary>
    public Color backing = Color.Clear;

    public Text()
    {
        raycastTarget = false;
    }

    /// <summary>
    /// The lines as drawn, given how wide a piece of text is in canvas units at this text's font and
    /// size (the desktop host measures with the real font).
    /// </summary>
    public void BreakLines(Func<string, float> measure, List<string> lines) =>
        TextLayout.BreakLines(text, wrap ? RectTransform?.Size.X ?? 0f : 0f, measure, lines);
}
