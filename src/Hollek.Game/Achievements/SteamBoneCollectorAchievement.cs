using Hollek.Engine.Scenes;
using Hollek.Game.Collection;

namespace Hollek.Game.Achievements;

/// <summary>
/// Unlocks "ACHIEVEMENT_6" once every artifact in <see cref="collectibles"/> has been found, then
/// switches itself off. Finds made before it listened (in an earlier run, or earlier in the
/// scene) count: it starts from the collected set each time it is switched on.
/// </summary>
public sealed class SteamBoneCollectorAchievement : Component
{
    public string[] collectibles = Array.Empty<string>();

    [NotCopied] private CollectibleManager? manager;
    private readonly Dictionary<string, bool> requiredCollectibles = new(StringComparer.Ordinal);

    protected override void OnEnable()
    {
        manager = CollectibleManager.Instance;
        if (manager is null) return;
        manager.OnCollectibleGet += Heard;
        requiredCollectibles.Clear();
        foreach (var id in collectibles) requiredCollectibles[id] = manager.IsCollected(id);
        if (collectibles.Length > 0) CheckAll();
    }

    protected override void OnDisable()
    {
        if (manager != null) manager.OnCollectibleGet -= Heard;
        manager = null;
    }

    private void Heard(string id)
    {
        if (requiredCollectibles.ContainsKey(id)) requiredCollectibles[id] = true;
        CheckAll();
    }

    private void CheckAll()
    {
        if (!Enabled) return;
        foreach (var found in requiredCollectibles.Values)
            if (!found) return;
        SteamAchievements.GetAchievement(SteamAchievementNames.ACHIEVEMENT_6);
        Enabled = false;
    }
}
