using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;

namespace Hollek.Game.Effects;

/// <summary>
/// A firelight: two sine waves out of step make the light's strength waver around
/// <see cref="lightStrength"/>, and with it the shadows the light casts. With the reduced-flashing
/// option the light burns steady.
/// </summary>
public sealed class FlickerLight : Component
{
    public float flickerAmt = 0.15f;
    public float lightStrength = 0.8f;
    public float flickerSpeed = 0.4f;
    public Color baseLight = Color.White;
    public Light2D? shadowLight;

    private float timeOffset;

    protected override void OnStart()
    {
        timeOffset = Random.Range(0f, 1f) * 7f;
        if (shadowLight is null) LevelDataFault.Report(this, nameof(shadowLight), "no light to flicker; set it to the Light2D of the fire");
    }

    protected override void OnFrame()
    {
        if (shadowLight is null) return;
        var v = lightStrength;
        if (!Runtime.GetSystem<GameSettings>().ReducedFlashing)
        {
            var t = (Time.GameTime + timeOffset) * flickerSpeed;
            v += MathF.Sin(7f * t) * flickerAmt + MathF.Sin(3f * t) * flickerAmt;
        }
        shadowLight.color = new Color(baseLight.R * v, baseLight.G * v, baseLight.B * v, 1f);
    }
}
