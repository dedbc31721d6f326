using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>An old animation event that once wiped the save; the game keeps saves, so it only says so.</summary>
public sealed class AnimationClearSave : Component
{
    public void ClearSave() => Log.Error("Clear save is disabled!");
}
