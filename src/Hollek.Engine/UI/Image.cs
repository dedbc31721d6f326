using Hollek.Engine.Rendering;

namespace Hollek.Engine.UI;

/// <summary>A sprite stretched over the element's rectangle, in its colour; with no sprite, a plain rectangle of the colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
}
