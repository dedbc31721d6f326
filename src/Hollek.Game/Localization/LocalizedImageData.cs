using Hollek.Engine.Rendering;

namespace Hollek.Game.Localization;

/// <summary>A picture for one language.</summary>
public sealed class LocalizedImageData
{
    public string language = "";
    public Sprite? data;
}
