namespace Hollek.Game.Achievements;

/// <summary>How the game's parts unlock an achievement: by id, or by the set piece that earns it.</summary>
public static class SteamAchievements
{
    /// <summary>Unlocks <paramref name="id"/> (asking again for one already unlocked does nothing).</summary>
    public static void GetAchievement(string id) => AchievementService.Current.Unlock(id);

    /// <summary>The game keeps the player's achievements; there is nothing to clear.</summary>
    public static void ClearAchievemets()
    {
    }

    /// <summary>For the spider's plates, once solved.</summary>
    public static void SpiderPuzzleSolved() => GetAchievement(SteamAchievementNames.ACHIEVEMENT_7);

    /// <summary>For the hair spirit, once killed.</summary>
    public static void HairSpiritKilled() => GetAchievement(SteamAchievementNames.ACHIEVEMENT_11);
}
