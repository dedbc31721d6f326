using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>A spent zone kept for the level data: the camera noise it once started is no longer made.</summary>
public sealed class StrangeCameraOn : TriggerBehaviour
{
    public float maxNoise;
}
