using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>One layer of a parallax background: it follows the camera by <see cref="parallaxFactor"/> of its movement (0: stays with the world, 1: moves with the camera).</summary>
public sealed class ParallaxLayer : Component
{
    public float parallaxFactor;
    public bool fixedLayer;

    public void Move(float deltaX, float deltaY) =>
        Transform.LocalPosition -= new Vector3(parallaxFactor * deltaX, parallaxFactor * deltaY, 0f);
}
