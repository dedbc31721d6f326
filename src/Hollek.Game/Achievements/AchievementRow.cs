using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;

namespace Hollek.Game.Achievements;

/// <summary>One line of the achievements screen: the achievement's name and how it is earned, lit with its mark once unlocked, dimmed before.</summary>
public sealed class AchievementRow : Component
{
    public const float LOCKED_ALPHA = 0.4f;

    public string achievementId = "";
    public Text? nameText;
    public Text? descriptionText;
    public GameObject? unlockedMark;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (achievementId.Length == 0) return;
        var unlocked = Runtime.GetSystem<AchievementService>().IsUnlocked(achievementId);
        if (nameText is not null) nameText.text = LocalizationManager.Instance.GetWord(achievementId + "_TITLE", true);
        if (descriptionText is not null) descriptionText.text = LocalizationManager.Instance.GetWord(achievementId + "_DESC", true);
        unlockedMark?.SetActive(unlocked);
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.alpha = unlocked ? 1f : LOCKED_ALPHA;
    }
}
