using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>
/// Asked of browser builds to hold 60 frames a second at the current resolution. The desktop
/// window keeps its own frame pacing (vertical sync) and size, so there is nothing to do here.
/// </summary>
public sealed class WebPlayerSupport : Component
{
}
