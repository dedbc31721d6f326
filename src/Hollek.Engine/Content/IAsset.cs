namespace Hollek.Engine.Content;

/// <summary>
/// A loaded resource (sprite, clip, controller, font…) that level data names and that copies of
/// an object share instead of duplicating.
/// </summary>
public interface IAsset
{
    /// <summary>The name level data uses for it.</summary>
    string AssetName { get; }
}
