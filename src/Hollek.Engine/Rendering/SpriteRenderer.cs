using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform. Renderers are drawn by sorting layer (the order of
/// content/project.yaml), then order in layer, then from far (high z) to near.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public string sortingLayer = "Default";
    public int orderInLayer;

    /// <summary>The material level data names; shared by every renderer that names it.</summary>
    public Material? sharedMaterial;

    [NotCopied] private Material? ownMaterial;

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

    /// <summary>The material the renderer is drawn with: its own copy if it has one, else the shared one, else null for the plain sprite shader.</summary>
    public Material? DrawnMaterial => ownMaterial ?? sharedMaterial;
}
