namespace Hollek.Game.Collection;

/// <summary>The HUD's artifact sign; tapping it opens the collection.</summary>
public sealed class CollectibleIndicator : FoundIndicator<CollectibleIndicator>
{
}
