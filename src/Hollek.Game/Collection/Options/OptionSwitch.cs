using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// An option with a few choices, on a button of the options screen: clicking it (its button calls
/// <see cref="Next"/>) or pressing right goes to the next choice, left to the one before, round and
/// round. Each choice is stored and applied as soon as it is made; <see cref="valueText"/> shows it,
/// in the current language.
/// </summary>
public abstract class OptionSwitch : Component, IMoveHandler
{
    public Text? valueText;

    [NotCopied] private Action<string>? onLanguageChanged;

    protected override void OnEnable()
    {
        Show();
        onLanguageChanged ??= _ => Show();
        LocalizationManager.Instance.LanguageChanged += onLanguageChanged;
    }

    protected override void OnDisable()
    {
        if (onLanguageChanged is not null) LocalizationManager.Instance.LanguageChanged -= onLanguageChanged;
    }

    protected abstract int Count { get; }

    /// <summary>The index of the choice in force.</summary>
    protected abstract int Current { get; }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public bool OnMove(MoveDirection direction)
    {
        if (direction == MoveDirection.Right) Next();
        else if (direction == MoveDirection.Left) Previous();
        else return false;
        return true;
    }

    /// <summary>Stores and applies the choice with that index.</summary>
    protected abstract void Choose(int index);

    /// <summary>How the choice reads on screen.</summary>
    protected abstract string Describe(int index);

    protected static string Word(string key) => LocalizationManager.Instance.GetWord(key, true);

    private void Step(int by)
    {
        var count = Count;
        if (count == 0) return;
        Choose(((Current + by) % count + count) % count);
        Show();
    }

    private void Show()
    {
        if (valueText is not null && Count > 0) valueText.text = "‹  " + Describe(Current) + "  ›";
    }
}
