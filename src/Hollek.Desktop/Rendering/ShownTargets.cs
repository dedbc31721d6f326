using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Whether the picture a camera draws into its render target is on screen this frame: some sprite
/// or mesh whose material samples it lies in the view of a camera that draws to the screen (any
/// other kind of renderer that samples it counts as seen). A picture nobody sees need not be drawn:
/// it keeps its last contents until it comes into view, and is drawn in that frame before the
/// screen. A target seen only through another camera's target counts as unseen.
/// </summary>
internal static class ShownTargets
{
    public static bool IsShown(RenderTarget target, IReadOnlyList<Renderer> renderers, IReadOnlyList<Camera> cameras)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.DrawnMaterial is not { } material || !material.Samples(target)) continue;
            for (var c = 0; c < cameras.Count; c++)
            {
                var camera = cameras[c];
                if (camera.targetTexture is not null || !camera.Draws(renderer)) continue;
                var view = new ViewRect(camera.ViewMin, camera.ViewMin + camera.ViewSize);
                if (InView(renderer, view)) return true;
            }
        }
        return false;
    }

    private static bool InView(Renderer renderer, ViewRect view)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                var bounds = sprite.Bounds;
                return view.Overlaps(bounds.Min.XY(), bounds.Max.XY());
            case MeshRenderer { mesh: { } mesh } meshRenderer:
                var vertices = mesh.Vertices;
                if (vertices.Length == 0) return false;
                var m = meshRenderer.Transform.LocalToWorld;
                var lo = new Vector2(float.MaxValue);
                var hi = new Vector2(float.MinValue);
                foreach (var v in vertices)
                {
                    var p = Vector3.Transform(v, m);
                    lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
                    hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
                }
                return view.Overlaps(lo, hi);
            case MeshRenderer:
                return false;
            default:
                return true;
        }
    }
}
