using Hollek.Engine.Mathematics;
using Hollek.Engine.UI;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Text placed in the world (signs, labels, the myth stones): lines of <see cref="text"/> in a font
/// of content/fonts/fonts.yaml, <see cref="size"/> world units from one line to the next, placed
/// about the object's position by <see cref="alignment"/> (UpperLeft: the position is the top-left
/// corner of the text). Lines break at '\n' and, when <see cref="maxWidth"/> is above 0, between
/// words that would pass it, as UI texts do.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    public string font = FontLibrary.DefaultFont;
    public float size = 0.5f;
    public Color color = Color.White;
    public TextAlignment alignment = TextAlignment.UpperLeft;
    public float maxWidth;
}
