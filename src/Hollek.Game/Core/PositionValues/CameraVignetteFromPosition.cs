using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Keeps, for the level data, a camera vignette range beside a zone; nothing reads it.</summary>
public sealed class CameraVignetteFromPosition : Component
{
    public float startVignette;
    public float endVignette;
    public VignetteEffect? vignette;
    public PositionValueNormalizer? pvn;
}
