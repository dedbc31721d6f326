using System.Globalization;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;
using Hollek.Game.Localization.Translation;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The ending's count of found artifacts: <see cref="totalVar"/> in the text becomes the number of
/// artifacts and <see cref="foundVar"/> the found count with its word, in the form the language
/// gives that number ("ARTEFACT_COUNT_ONE", "_FEW", "_MANY", "_OTHER", with "{n}" for the number,
/// and "ARTEFACT_COUNT_ZERO" for none). A full collection is greeted by "ARTEFACTS_ALL_FOUND".
/// </summary>
public sealed class DemoEndingSecretText : Component
{
    public const string COUNT_KEY = "ARTEFACT_COUNT_";
    public const string ZERO_KEY = COUNT_KEY + "ZERO";
    public const string ALL_FOUND_KEY = "ARTEFACTS_ALL_FOUND";
    public const string NUMBER_MARKER = "{n}";

    public Text? text;
    public string totalVar = "{total}";
    public string foundVar = "{found}";

    protected override void OnStart()
    {
        text ??= GetComponent<Text>();
        if (text is null) return;
        var found = FoundCount();
        var total = CollectibleManager.TOTAL_COLLECTIBLES;
        var rewritten = text.text.Replace(totalVar, total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace(foundVar, CountText(found), StringComparison.Ordinal);
        text.text = found == total ? LocalizationManager.Instance.GetWord(ALL_FOUND_KEY, false) + rewritten : rewritten;
    }

    /// <summary>The found count with its word in the current language: "21 ARTEFACT" in Russian, "NO ARTEFACTS" in English.</summary>
    public static string CountText(int count)
    {
        var words = LocalizationManager.Instance;
        var key = count == 0 && words.HasWord(ZERO_KEY)
            ? ZERO_KEY
            : COUNT_KEY + PluralRules.Form(TranslationEngine.CurrentLanguage, count).ToString().ToUpperInvariant();
        return words.GetWord(key, true).Replace(NUMBER_MARKER, count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>How many of the artifact ids are in the collected set.</summary>
    public static int FoundCount()
    {
        var found = 0;
        for (var n = 1; n <= CollectibleManager.TOTAL_COLLECTIBLES; n++)
            if (CollectibleUtil.IsCollected(CollectibleManager.COLLECTIBLE + n)) found++;
        return found;
    }
}
