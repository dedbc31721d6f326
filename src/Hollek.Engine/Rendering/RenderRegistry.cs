using System.Numerics;
using Hollek.Engine.Hosting;

namespace Hollek.Engine.Rendering;

/// <summary>
/// The enabled cameras and renderers of a runtime, kept up to date by their enable and disable
/// hooks so that drawing a frame never searches the scene. <see cref="Sorted"/> gives the draw
/// order of one frame; it starts from the last frame's order, rebuilt only when renderers came or went.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly Runtime runtime;
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> sorted = new();
    private readonly List<SoftShadowRenderer> shadowCasters = new();
    private readonly RenderOrder order;
    private long sequence;
    private bool membershipChanged = true;

    public RenderRegistry(Runtime runtime)
    {
        this.runtime = runtime;
        order = new RenderOrder(runtime.Project.SortingLayers, runtime.Log);
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled cameras, lowest depth first (ties: the one enabled first).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public RenderOrder Order => order;

    /// <summary>Enabled shadow casters; empty in a scene without soft shadows, which then costs nothing to light.</summary>
    public IReadOnlyList<SoftShadowRenderer> ShadowCasters => shadowCasters;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            foreach (var c in cameras)
                if (c.targetTexture is null) return c;
            return null;
        }
    }

    /// <summary>The enabled renderers in draw order. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Renderer> Sorted() => Sorted(TransparencySortMode.Orthographic, Vector3.Zero);

    /// <summary>The enabled renderers in the draw order of the camera, by its sort mode. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<Renderer> Sorted(Camera camera) => Sorted(camera.SortMode, camera.Transform.Position);

    private IReadOnlyList<Renderer> Sorted(TransparencySortMode mode, Vector3 viewer)
    {
        if (membershipChanged)
        {
            sorted.Clear();
            sorted.AddRange(renderers);
            membershipChanged = false;
        }
        order.Sort(sorted, mode, viewer);
        return sorted;
    }

    internal void Add(Renderer renderer)
    {
        renderer.enableSequence = ++sequence;
        renderers.Add(renderer);
        membershipChanged = true;
    }

    internal void Remove(Renderer renderer)
    {
        if (renderers.Remove(renderer)) membershipChanged = true;
    }

    internal void Add(Camera camera)
    {
        camera.enableSequence = ++sequence;
        cameras.Add(camera);
        cameras.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.enableSequence.CompareTo(b.enableSequence));
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(SoftShadowRenderer caster) => shadowCasters.Add(caster);

    internal void Remove(SoftShadowRenderer caster) => shadowCasters.Remove(caster);

    public override string ToString() => $"{renderers.Count} renderers, {cameras.Count} cameras in {runtime.Scenes.ActiveScene.Name}";
}
