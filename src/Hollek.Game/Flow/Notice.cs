namespace Hollek.Game.Flow;

/// <summary>A message for the player: a language-table key for what happened, and a detail shown as it stands (a path, a level-data error).</summary>
public sealed record Notice(string Key, string Detail);
