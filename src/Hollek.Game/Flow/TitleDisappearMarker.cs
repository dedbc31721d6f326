using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>A marker the title and scene flow find by type; it has no behaviour of its own.</summary>
public sealed class TitleDisappearMarker : Component
{
}
