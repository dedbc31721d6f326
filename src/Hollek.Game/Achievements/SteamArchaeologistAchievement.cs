/*
 * Listens to the CollectibleManager while enabled and, at each reported find, asks it whether the
 * whole set is complete.
 */
using Hollek.Engine.Scenes;
using Hollek.Game.Collection;

namespace Hollek.Game.Achievements;

/// <summary>Unlocks "ACHIEVEMENT_15" at any report of a find once every artifact has been found.</summary>
public sealed class SteamArchaeologistAchievement : Component
{
    [NotCopied] private CollectibleManager? manager;

    protected override void OnEnable()
    {
        manager = CollectibleManager.Instance;
        if (manager is not null) manager.OnCollectibleGet += Heard;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the instance OnEnable kept, whatever Instance returns by now.
        if (manager != null) manager.OnCollectibleGet -= Heard;
        manager = null;
    }

    private void Heard(string id)
    {
        // Stays subscribed after unlocking; a repeated unlock returns early without saving again.
        if (manager != null && manager.AllCollected()) SteamAchievements.GetAchievement(SteamAchievementNames.ACHIEVEMENT_15);
    }
}
