using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;

namespace Hollek.Game.Achievements;

/// <summary>
/// The achievements screen: one row per achievement, made from <see cref="rowTemplate"/> under
/// <see cref="rowParent"/> when the screen is first shown, and the count unlocked
/// ("ACHIEVEMENTS_UNLOCKED", with "{n}" and "{total}"). It follows the record each time it opens.
/// </summary>
public sealed class AchievementList : Component
{
    public GameObject? rowTemplate;
    public Transform? rowParent;
    public Text? countText;

    private readonly List<AchievementRow> rows = new();

    protected override void OnCreate()
    {
        if (rowTemplate is null || rowParent is null)
        {
            Log.Error($"{GameObject.Path}: AchievementList needs rowTemplate and rowParent");
            return;
        }
        foreach (var id in AchievementService.Ids)
        {
            var row = Runtime.Instantiate(rowTemplate, rowParent);
            row.Name = id;
            if (row.GetComponent<AchievementRow>() is { } line)
            {
                line.achievementId = id;
                rows.Add(line);
            }
            row.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        foreach (var row in rows) row.Refresh();
        if (countText is null) return;
        var count = Runtime.GetSystem<AchievementService>().UnlockedIds.Count;
        countText.text = LocalizationManager.Instance.GetWord("ACHIEVEMENTS_UNLOCKED", true)
            .Replace("{n}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{total}", AchievementService.COUNT.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
