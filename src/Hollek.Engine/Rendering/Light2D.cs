using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A point of light: a round glow of <see cref="radius"/> world units around its object, added to
/// what is drawn behind it in the sorting order, brightest at the centre. Its strength is
/// <see cref="color"/> times <see cref="intensity"/>; an intensity of 0 draws nothing.
/// </summary>
public sealed class Light2D : Renderer
{
    public Color color = Color.White;
    public float intensity = 1f;
    public float radius = 3f;
}
