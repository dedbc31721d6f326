using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Keeps, for the level data, a vignette range beside a zone; nothing reads it.</summary>
public sealed class VignetteFromPosition : Component
{
    public float minVignette;
    public float maxVignette;
    public VignetteEffect? vignette;
    public PositionValueNormalizer? pvn;
}
