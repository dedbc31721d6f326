using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>A bloom level kept for a stretch of the level by the art; passing it changes nothing in play.</summary>
public sealed class BloomIntensityTrigger : TriggerBehaviour
{
    public float intensity;
}
