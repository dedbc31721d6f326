using System.Numerics;

namespace Hollek.Engine.Physics;

/// <summary>
/// What <see cref="Collider.WorldOutline"/> describes besides its points: a circle by centre and
/// radius; a box or polygon as a closed loop of points; an edge chain as an open line of points.
/// </summary>
public readonly record struct ColliderOutline(ColliderKind Kind, bool IsZone, Vector2 Center, float Radius);
