using System.Numerics;
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Rendering;

/// <summary>One live particle: where it is (world units, in the system's space), how fast it goes, how old it is and how it looks now.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Rotation;

    /// <summary>Age as a fraction of the lifetime, 0 to 1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
