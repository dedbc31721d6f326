/*
 * Lists three alignments for text, with Left as the default value.
 */
namespace Hollek.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
