namespace Hollek.Engine.Audio;

/// <summary>The mixer's groups. Every group plays through <see cref="Master"/>.</summary>
public enum AudioGroup
{
    Master,
    Music,
    Effects,
    Voice,
}
