using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Compresses the brightness of what the camera on the same object draws into the screen's range
/// (glows above 1 roll off instead of clipping), after scaling it by <see cref="exposure"/>.
/// Switched on and off by its enabled flag.
/// </summary>
public sealed class ToneMappingEffect : Component
{
    public float exposure = 1.2f;
}
