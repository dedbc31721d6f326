using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Achievements;

/// <summary>
/// Unlocks <see cref="achievementId"/> when the wanderer first walks in, when an animation or a
/// control calls <see cref="GetAchievement"/>, when a pattern puzzle reports "SimonSaysSolved",
/// and, with <see cref="onEnable"/>, each time the component is switched on.
/// </summary>
public sealed class SteamAchievementTrigger : TriggerBehaviour
{
    public string achievementId = "";
    public bool onEnable;

    protected override void OnEnable()
    {
        if (onEnable) GetAchievement();
    }

    public override void TriggerAction() => GetAchievement();

    public void GetAchievement() => SteamAchievements.GetAchievement(achievementId);

    public void SimonSaysSolved() => GetAchievement();
}
