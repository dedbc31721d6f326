using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>A mark kept on some of the art's objects from the level editor; the game gives it no behaviour.</summary>
public sealed class GameObjectLayerSetter : Component
{
}
