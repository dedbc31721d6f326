using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A glowing spirit drawn with the glow shader: its glow colour runs from black to white, with the alpha, as the spirit world fades in.</summary>
public sealed class BoidSFSpirit : Incarnation
{
    public string tintPropertyName = "_Glow";

    private Material? material;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        var renderer = GetComponent<Renderer>();
        if (renderer is null) ReportMissing("a renderer with the glow material");
        else material = renderer.Material;
        base.StartUp();
    }

    protected override void SetColor(float alpha) => material?.SetColor(tintPropertyName, new Color(alpha, alpha, alpha, alpha));

    protected override Color GetColor() => material?.GetColor(tintPropertyName, Color.Clear) ?? Color.Clear;
}
