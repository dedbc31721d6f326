namespace Hollek.Game.Core.Editor;

/// <summary>The shape a level-editor <see cref="Helper"/> is drawn as.</summary>
public enum HelperType
{
    Cube = 0,
    Sphere = 1,
    WireCube = 2,
    WireSphere = 3,
    Dot = 4,
    Cross = 5,
    X = 6,
    Circle = 7,
    Polygon = 8,
    None = 9,
}
