namespace Hollek.Engine.Scenes;

/// <summary>
/// A field (or every field of a type) that a copy of an object does not take over: the field starts
/// in the copy as a newly made one has it (its initializer runs; a list is a new empty list, a slot
/// -1), a value of a type so marked starts at its default. For engine-side state such as physics
/// handles, running routines and a component's working buffers.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class NotCopiedAttribute : Attribute
{
}
