namespace Hollek.Engine.Physics;

internal enum PhysicsEventKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One zone or contact event waiting for delivery.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, ColliderPair Pair);
