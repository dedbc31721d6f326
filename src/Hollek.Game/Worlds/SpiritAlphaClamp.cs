using Hollek.Engine.Mathematics;

namespace Hollek.Game.Worlds;

/// <summary>A spirit-world sprite whose alpha stays within [<see cref="minAlpha"/>, <see cref="maxAlpha"/>] in either world.</summary>
public class SpiritAlphaClamp : Incarnation
{
    public float minAlpha;
    public float maxAlpha = 1f;

    protected override void StartUp()
    {
        RegisterAsSpirit();
        base.StartUp();
    }

    protected override void SetColor(float alpha) => base.SetColor(Mathf.Clamp(alpha, minAlpha, maxAlpha));
}
