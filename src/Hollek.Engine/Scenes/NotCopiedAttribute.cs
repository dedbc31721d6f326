namespace Hollek.Engine.Scenes;

/// <summary>
/// A field (or every field of a type) that a copy of an object does not take over: it starts at
/// its default in the copy. For engine-side state such as physics handles and running routines.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class NotCopiedAttribute : Attribute
{
}
