namespace Hollek.Engine.Physics;

/// <summary>The shape of a collider; the game tells the wanderer's box from his feet's circle by it.</summary>
public enum ColliderKind
{
    Box,
    Circle,
    Edge,
    Polygon,
}
