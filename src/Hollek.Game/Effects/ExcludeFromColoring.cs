using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Marks an object whose colour the screen-wide colouring and fading leave alone (a back button's label on a myth screen).</summary>
public sealed class ExcludeFromColoring : Component
{
}
