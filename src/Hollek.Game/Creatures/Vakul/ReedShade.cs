using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Shows that a clump of reeds hides the wanderer: while he stands in its cover zone (the box on the
/// same object) his body is drawn in the reeds' <see cref="shade"/>, and in his own colours again
/// once he steps out.
/// </summary>
public sealed class ReedShade : Component
{
    public Color shade = new(0.45f, 0.55f, 0.6f, 1f);

    private BoxCollider? zone;
    private SpriteRenderer? body;
    private Color own;
    private bool shaded;

    /// <summary>Whether the wanderer stands hidden in these reeds.</summary>
    public bool Shaded => shaded;

    protected override void OnStart()
    {
        zone = GetComponent<BoxCollider>();
        if (zone is null) LevelDataFault.Report(this, "BoxCollider", "has no cover zone to watch");
    }

    protected override void OnFrame()
    {
        if (zone is null || HollekMarker.Instance is not { } hollek) return;
        body ??= hollek.Transform.Find("Body")?.GameObject.GetComponent<SpriteRenderer>();
        if (body is null) return;
        var bounds = zone.Bounds;
        var x = hollek.Transform.Position.X;
        var inside = x >= bounds.Min.X && x <= bounds.Max.X;
        if (inside == shaded) return;
        shaded = inside;
        if (inside)
        {
            own = body.color;
            body.color = own * shade;
        }
        else
        {
            body.color = own;
        }
    }
}
