namespace Hollek.Game.Achievements;

/// <summary>The fifteen achievement ids; the level data gives most of them to its zones.</summary>
public static class SteamAchievementNames
{
    public static readonly string ACHIEVEMENT_1 = AchievementService.Id(1);
    public static readonly string ACHIEVEMENT_2 = AchievementService.Id(2);
    public static readonly string ACHIEVEMENT_3 = AchievementService.Id(3);
    public static readonly string ACHIEVEMENT_4 = AchievementService.Id(4);
    public static readonly string ACHIEVEMENT_5 = AchievementService.Id(5);

    /// <summary>Every artifact of a bone collector's list found.</summary>
    public static readonly string ACHIEVEMENT_6 = AchievementService.Id(6);

    /// <summary>The spider's plates solved.</summary>
    public static readonly string ACHIEVEMENT_7 = AchievementService.Id(7);

    public static readonly string ACHIEVEMENT_8 = AchievementService.Id(8);
    public static readonly string ACHIEVEMENT_9 = AchievementService.Id(9);
    public static readonly string ACHIEVEMENT_10 = AchievementService.Id(10);

    /// <summary>The hair spirit killed.</summary>
    public static readonly string ACHIEVEMENT_11 = AchievementService.Id(11);

    public static readonly string ACHIEVEMENT_12 = AchievementService.Id(12);
    public static readonly string ACHIEVEMENT_13 = AchievementService.Id(13);
    public static readonly string ACHIEVEMENT_14 = AchievementService.Id(14);

    /// <summary>All 52 artifacts found.</summary>
    public static readonly string ACHIEVEMENT_15 = AchievementService.Id(15);
}
