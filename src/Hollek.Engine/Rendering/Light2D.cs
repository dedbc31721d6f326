using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// A point of light: a round glow of <see cref="radius"/> world units around its object, added to
/// what is drawn behind it in the sorting order, brightest at the centre. Its strength is
/// <see cref="color"/> times <see cref="intensity"/>; an intensity of 0 draws nothing. Objects with
/// a <see cref="SoftShadowRenderer"/> within its reach cast shadows in it, with edges the softer
/// the larger <see cref="sourceRadius"/> (the size of the flame or lamp itself).
/// </summary>
public sealed class Light2D : Renderer
{
    public Color color = Color.White;
    public float intensity = 1f;
    public float radius = 3f;
    public float sourceRadius = 0.25f;
}
