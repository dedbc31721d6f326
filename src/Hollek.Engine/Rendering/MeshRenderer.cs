using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Draws a run-time <see cref="Mesh"/> at its object's transform with its material; the material's
/// "_MainTex" texture (a content file or a render target) is the picture on it, plain white when
/// it has none. Vertex colours are multiplied by the material colour "_Color" when it is set.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public const string MainTexture = "_MainTex";
    public const string ColorParameter = "_Color";

    public Mesh? mesh;

    /// <summary>The tint that multiplies the vertex colours.</summary>
    public Color Tint => DrawnMaterial?.GetColor(ColorParameter, Color.White) ?? Color.White;
}
