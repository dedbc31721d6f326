/*
 * Reroutes the inherited fade to a mesh's material: the base class's frame step reads the alpha
 * through GetColor and writes the next one through SetColor.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>Spirit-world foliage drawn as a mesh: the alpha of its own material's colour fades with the world.</summary>
[RequiresComponent(typeof(MeshRenderer))]
public sealed class FoliageSpirit : Incarnation
{
    private MeshRenderer? foliage;

    protected override void StartUp()
    {
        foliage = GetComponent<MeshRenderer>();
        if (foliage is null) ReportMissing("a MeshRenderer");
        RegisterAsSpirit();
        // Starts at 0 even if the spirit world is already current; the frame step then raises it.
        SetColor(0f);
    }

    protected override void SetColor(float alpha)
    {
        if (foliage is null) return;
        var material = foliage.Material;
        material.SetColor(MeshRenderer.ColorParameter, material.GetColor(MeshRenderer.ColorParameter, Color.White).WithAlpha(alpha));
    }

    /// <summary>
    /// Only the alpha comes from the material; red, green and blue are plain white.
    /// </summary>
    protected override Color GetColor() =>
        foliage is null ? Color.Clear : Color.White.WithAlpha(foliage.Material.GetColor(MeshRenderer.ColorParameter, Color.White).A);
}
