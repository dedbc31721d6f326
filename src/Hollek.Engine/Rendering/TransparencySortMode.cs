namespace Hollek.Engine.Rendering;

/// <summary>
/// How a camera orders renderers that share a sorting layer and an order in layer. Every camera
/// of ours is orthographic, so <see cref="Default"/> sorts as <see cref="Orthographic"/>.
/// </summary>
public enum TransparencySortMode
{
    Default,

    /// <summary>By depth along the view axis: higher z, farther away, first.</summary>
    Orthographic,

    /// <summary>By distance from the camera's position: the farthest first.</summary>
    Perspective,
}
