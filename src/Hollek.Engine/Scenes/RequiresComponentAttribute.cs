namespace Hollek.Engine.Scenes;

/// <summary>
/// Says that a component does its work through another component on its own object (a sprite
/// renderer it tints, a rigid body it moves). A scene load reports an object that has the one
/// without the other, in the level-data error format, instead of leaving the fault to show as a
/// silent component at play.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute(Type required) : Attribute
{
    public Type Required { get; } = required;
}
