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
    public IReadOnlyList<Renderer> Sorted()
    {
        if (membershipChanged)
        {
            sorted.Clear();
            sorted.AddRange(renderers);
            membershipChanged = false;
        }
        order.Sort(sorted);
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

    public override string ToString() => $"{renderers.Count} renderers, {cameras.Count} cameras in {runtime.Scenes.ActiveScene.Name}";
}
