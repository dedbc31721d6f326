using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Effects;

/// <summary>Gives the shadow caster of its object the rectangle a standing prop casts from: two units wide, reaching further below its pivot than above it.</summary>
public sealed class ExtendShadows : Component
{
    private static readonly Vector2 ExtentsMin = new(-1f, -1.5f);
    private static readonly Vector2 ExtentsMax = new(1f, 1f);

    protected override void OnStart()
    {
        var renderer = GetComponent<SoftShadowRenderer>();
        if (renderer is null)
        {
            LevelDataFault.Report(this, nameof(renderer), "needs a SoftShadowRenderer on its object; nothing here casts a shadow to extend");
            return;
        }
        renderer.SetExtents(ExtentsMin, ExtentsMax);
    }
}
