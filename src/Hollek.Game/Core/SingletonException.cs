namespace Hollek.Game.Core;

/// <summary>Raised when a scene holds more than one live component of a service type.</summary>
public sealed class SingletonException(Type type) : Exception("Object not found of type: " + type.Name)
{
    public Type ServiceType { get; } = type;
}
