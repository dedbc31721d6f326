using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Bobs its object up and down on a sine wave of <see cref="Sinusdistance"/> metres, <see cref="SinusSpeed"/> degrees of phase per second.</summary>
public sealed class Sinus : Component
{
    public float StartAngle;
    public float Sinusdistance = 0.5f;
    public float SinusSpeed = 100f;
    public float SinusSpeedoffset;
    public float SinX;

    private float a;
    private float MSinX;

    protected override void OnStart()
    {
        SinX = 0f;
        a = StartAngle;
    }

    protected override void OnPhysicsStep()
    {
        a = (a + Time.DeltaTime * (SinusSpeed + SinusSpeedoffset)) % 360f;
        MSinX = SinX;
        SinX = Sinusdistance * MathF.Sin(a * Hollek.Engine.Mathematics.Mathf.Deg2Rad);
        Transform.LocalPosition += Vector3.Transform(new Vector3(0f, SinX - MSinX, 0f), Transform.LocalRotation);
    }
}
