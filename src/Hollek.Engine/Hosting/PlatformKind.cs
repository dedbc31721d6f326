namespace Hollek.Engine.Hosting;

/// <summary>The kind of machine the game runs on, as its host knows it.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    Web,
}
