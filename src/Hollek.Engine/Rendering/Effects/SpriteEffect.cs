using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering.Effects;

/// <summary>
/// A shader effect on the sprite (or mesh) renderer of its object. While enabled, the renderer draws
/// with its own copy of its material switched to the effect's shader, and the effect writes its
/// parameters into that copy at the end of every frame; disabled, the renderer gets its previous
/// material back. Every effect has an <see cref="alpha"/> (0 hides the sprite, 1 shows it fully) and
/// a <see cref="color"/>; each shader is content/shaders/NAME.frag and reads the parameters named
/// in its class. The backend also gives every shader "_Time" (game seconds). A renderer shows one
/// effect at a time: the one enabled last.
/// </summary>
public abstract class SpriteEffect : Component
{
    public const string AlphaParameter = "_Alpha";
    public const string ColorParameter = "_Color";

    public float alpha = 1f;
    public Color color = Color.White;

    [NotCopied] private Renderer? renderer;
    [NotCopied] private Material? previous;

    /// <summary>The shader of content/shaders this effect draws with.</summary>
    public abstract string Shader { get; }

    /// <summary>The effect's colour with its alpha (what the fading code reads back).</summary>
    public Color EffectColor => color.WithAlpha(alpha);

    /// <summary>The renderer it drives, found when the effect is enabled.</summary>
    public Renderer? Target => renderer;

    protected internal override void OnEnable()
    {
        renderer = GetComponent<Renderer>();
        if (renderer is null)
        {
            Log.Warning($"{this}: no renderer on the object to draw the {Shader} effect with.");
            return;
        }
        previous = renderer.DrawnMaterial;
        renderer.Material = (previous ?? new Material(Material.DefaultShader)).CopyAs(Shader, $"{previous?.Name ?? Material.DefaultShader} + {Shader}");
        Write(renderer.Material);
    }

    protected internal override void OnEndOfFrame()
    {
        if (renderer?.DrawnMaterial is { } material && material.Shader == Shader) Write(material);
    }

    protected internal override void OnDisable()
    {
        if (renderer is not null && previous is not null) renderer.Material = previous;
        else if (renderer is not null) renderer.Material = new Material(Material.DefaultShader);
        renderer = null;
        previous = null;
    }

    /// <summary>Writes the effect's parameters into the material it draws with.</summary>
    protected virtual void Write(Material material)
    {
        material.SetFloat(AlphaParameter, alpha);
        material.SetColor(ColorParameter, color);
    }
}
