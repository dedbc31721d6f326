namespace Hollek.Game.Collection;

/// <summary>Myth ids ("Myth" and the number) and whether a myth was found and looked at.</summary>
public static class MythUtil
{
    public const string MYTH = "Myth";

    public static string MythId(int number) => MYTH + number;

    public static string MythId(string number) => MYTH + number;

    public static bool IsCollected(string mythId) => CollectibleUtil.IsCollected(mythId);

    public static bool IsViewed(string mythId) => CollectibleUtil.IsViewed(mythId);

    /// <summary>Marks the myth looked at and writes the collectibles file.</summary>
    public static void SetViewed(string mythId) => CollectibleUtil.SetViewed(mythId);
}
