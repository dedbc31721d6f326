using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Turns its object a quarter turn a second about the view axis.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = 90f;

    protected override void OnFrame() => Transform.Rotation = Rotations.FromZ(Time.GameTime * DegreesPerSecond);
}
