using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Effects;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A spirit's trail, seen only in the spirit world: its tint's alpha fades with the world. Once the trail has faded out and removed itself there is nothing left to fade.</summary>
[RequiresComponent(typeof(Trail))]
public sealed class TrailSpirit : Incarnation
{
    private Trail? trail;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        trail = GetComponent<Trail>();
        if (trail is null) ReportMissing("a Trail");
        SetColor(0f);
    }

    protected override void SetColor(float alpha)
    {
        if (EngineObject.IsLive(trail)) trail.SetColor(Color.White.WithAlpha(alpha));
    }

    protected override Color GetColor() => EngineObject.IsLive(trail) ? trail.GetColor() : Color.Clear;

    protected override void UpdateColor()
    {
        if (EngineObject.IsLive(trail)) base.UpdateColor();
    }
}
