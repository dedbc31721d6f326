using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Something drawn in the world: sprites, meshes, particles, lights, world text. Renderers are
/// drawn by sorting layer (the order of content/project.yaml), then order in layer, then from far
/// (high z, or the greatest distance for a camera that sorts by it) to near, then in the order they were enabled (see <see cref="RenderOrder"/>).
/// </summary>
public abstract class Renderer : Component
{
    public string sortingLayer = "Default";
    public int orderInLayer;

    /// <summary>The material level data names; shared by every renderer that names it.</summary>
    public Material? sharedMaterial;

    [NotCopied] private Material? ownMaterial;
    [NotCopied] internal long enableSequence;

    /// <summary>The sorting layer last looked up, and its place: the draw order reads them every frame.</summary>
    [NotCopied] internal string? sortedLayerName;
    [NotCopied] internal int sortedLayerIndex;

    /// <summary>This renderer's own copy of its material, made on first use; changing it touches no other renderer.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = (sharedMaterial ?? new Material(Material.DefaultShader)).Copy();
                sharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            sharedMaterial = value;
        }
    }

    /// <summary>The material the renderer is drawn with: its own copy if it has one, else the shared one, else null for the plain shader.</summary>
    public Material? DrawnMaterial => ownMaterial ?? sharedMaterial;

    protected internal override void OnEnable() => Runtime.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => Runtime.GetSystem<RenderRegistry>().Remove(this);
}
