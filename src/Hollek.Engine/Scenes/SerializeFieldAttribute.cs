namespace Hollek.Engine.Scenes;

/// <summary>A non-public field that level data may set, as public fields can.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
