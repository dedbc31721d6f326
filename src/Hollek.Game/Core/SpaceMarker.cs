namespace Hollek.Game.Core;

/// <summary>A scene marker kept as a service so level data can carry it; it has no behaviour.</summary>
public sealed class SpaceMarker : SingletonBehaviour<SpaceMarker>
{
}
