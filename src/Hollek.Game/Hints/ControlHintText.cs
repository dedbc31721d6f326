using System.Text.RegularExpressions;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Options;
using Hollek.Game.Localization;

namespace Hollek.Game.Hints;

/// <summary>
/// A hint that names the player's own keys and buttons. Its word in the language table writes
/// "{key:Fire}" for the first key bound to an action and "{pad:Fire}" for its first gamepad button
/// ("Horizontal-" for the negative side), named as the options screen names them; while the force
/// field is up only as long as its button is held, the hint says <see cref="holdText"/> (on a touch
/// screen <see cref="touchHoldText"/>) instead, when given. The words are written again whenever the
/// language, a binding or that setting changes. List it after the object's LocalizedTextComponent.
/// </summary>
public sealed class ControlHintText : Component
{
    public string holdText = "";
    public string touchHoldText = "";

    private static readonly Regex Control = new(@"\{(key|pad):(\w+)([+-]?)\}", RegexOptions.CultureInvariant);

    [NotCopied] private Action<string>? onNamesChanged;
    [NotCopied] private Action? onSettingsChanged;

    protected override void OnEnable()
    {
        Show();
        onNamesChanged ??= _ => Show();
        onSettingsChanged ??= Show;
        LocalizationManager.Instance.LanguageChanged += onNamesChanged;
        Input.Bindings.Changed += onNamesChanged;
        Runtime.GetSystem<GameSettings>().Changed += onSettingsChanged;
    }

    protected override void OnDisable()
    {
        if (onNamesChanged is not null)
        {
            LocalizationManager.Instance.LanguageChanged -= onNamesChanged;
            Input.Bindings.Changed -= onNamesChanged;
        }
        if (onSettingsChanged is not null) Runtime.GetSystem<GameSettings>().Changed -= onSettingsChanged;
    }

    private InputSystem Input => Runtime.GetSystem<InputSystem>();

    private void Show()
    {
        var text = GetComponent<Text>();
        var localized = GetComponent<LocalizedTextComponent>();
        if (text is null || localized is null)
        {
            Log.Error($"{GameObject.Path}: ControlHintText needs a Text and a LocalizedTextComponent on the same object");
            return;
        }
        var hold = Runtime.GetSystem<GameSettings>().ForceFieldMode == ForceFieldMode.Hold
            ? (Runtime.GetSystem<HostPlatform>().IsTouch ? touchHoldText : holdText).Trim('{', '}')
            : "";
        var key = hold.Length > 0 ? hold : localized.Key;
        if (key.Length == 0) return;
        text.text = Control.Replace(LocalizationManager.Instance.GetWord(key, true), m => ControlName(key, m));
    }

    private string ControlName(string key, Match token)
    {
        var axis = token.Groups[2].Value;
        if (Input.Bindings.Find(axis) is null)
        {
            Log.Error($"{GameObject.Path}: the word \"{key}\" names {token.Value}, and there is no input axis \"{axis}\"");
            return token.Value;
        }
        var direction = token.Groups[3].Value == "-" ? AxisDirection.Negative : AxisDirection.Positive;
        return ControlNames.Describe(new RebindableAction(axis, direction).First(Input.Bindings, token.Groups[1].Value == "pad"));
    }
}
