using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>Settings of the spirit world's image effects, kept with the camera for the art; nothing in play reads them.</summary>
public sealed class CameraSpiritWorld : SingletonBehaviour<CameraSpiritWorld>
{
    public float bloomIntensity;
    public float chromaticAberration;
    public float scratches;
}
