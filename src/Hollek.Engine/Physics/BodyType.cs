namespace Hollek.Engine.Physics;

/// <summary>How the simulation treats a rigid body.</summary>
public enum BodyType
{
    /// <summary>Moved by gravity, forces, impulses and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies and is not pushed back.</summary>
    Kinematic,

    /// <summary>Does not move in the simulation; code may still teleport it.</summary>
    Static,
}
