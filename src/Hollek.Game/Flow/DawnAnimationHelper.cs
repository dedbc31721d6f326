using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>Called from the dawn animation to start the wind.</summary>
public sealed class DawnAnimationHelper : Component
{
    public GameObject? windZone;

    public void StartWind() => windZone?.SetActive(true);
}
