namespace Hollek.Game.Collection;

/// <summary>The HUD's myth sign; tapping it opens the myths.</summary>
public sealed class MythIndicator : FoundIndicator<MythIndicator>
{
}
