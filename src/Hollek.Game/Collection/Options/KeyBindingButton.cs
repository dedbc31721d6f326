using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// The key (or, with <see cref="gamepad"/>, the gamepad button) of one action. Its button calls
/// <see cref="StartCapture"/>; the next key or button pressed takes the action's first slot of that
/// kind (the same control is taken off the other actions, so one press never does two of them), and
/// the change is kept in the preferences. Escape, or Start on a gamepad, gives up waiting. Mouse
/// buttons count as keys. While it waits, its own label shows only an ellipsis and the screen's
/// <see cref="prompt"/> line says what to do, so that the words fit in every language.
/// </summary>
public sealed class KeyBindingButton : Component
{
    public string axis = "SpiritWorld";
    public AxisDirection direction = AxisDirection.Positive;
    public bool gamepad;
    public Text? label;
    public Text? prompt;

    private long startedInFrame = -1;
    [NotCopied] private Action<string>? onBindingsChanged;
    [NotCopied] private Action<string>? onLanguageChanged;

    protected override void OnEnable()
    {
        Show();
        onBindingsChanged ??= _ => Show();
        Input.Bindings.Changed += onBindingsChanged;
        onLanguageChanged ??= _ => Show();
        Localization.LocalizationManager.Instance.LanguageChanged += onLanguageChanged;
    }

    protected override void OnFrame()
    {
        var capture = Runtime.GetSystem<InputCapture>();
        if (!capture.IsCapturedBy(this) || Time.FrameCount == startedInFrame) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.Start))
        {
            Finish(capture);
            return;
        }
        if (!Input.TryGetPressedControl(out var control) || RebindableAction.IsGamepad(control) != gamepad) return;
        Bind(control);
        Finish(capture);
    }

    protected override void OnDisable()
    {
        if (onBindingsChanged is not null) Input.Bindings.Changed -= onBindingsChanged;
        if (onLanguageChanged is not null) Localization.LocalizationManager.Instance.LanguageChanged -= onLanguageChanged;
        Runtime.GetSystem<InputCapture>().End(this);
    }

    /// <summary>Waits for the key or button to bind.</summary>
    public void StartCapture()
    {
        var capture = Runtime.GetSystem<InputCapture>();
        if (capture.IsCapturedBy(this) || !capture.Begin(this)) return;
        startedInFrame = Time.FrameCount;
        var words = Localization.LocalizationManager.Instance.GetWord(gamepad ? "OPTIONS_PRESS_BUTTON" : "OPTIONS_PRESS_KEY", true);
        if (prompt is null)
        {
            if (label is not null) label.text = words;
            return;
        }
        if (label is not null) label.text = "…";
        prompt.text = words;
    }

    /// <summary>Puts <paramref name="control"/> in this action's slot, taking it off the other actions first.</summary>
    public void Bind(InputControl control)
    {
        var bindings = Input.Bindings;
        if (bindings.Find(axis) is null)
        {
            Log.Error($"{GameObject.Path}: KeyBindingButton.axis \"{axis}\" is no input axis");
            return;
        }
        foreach (var action in RebindableAction.All) Unbind(bindings, action.Axis, action.Direction, control);
        var controls = bindings.Find(axis)!.Controls(direction);
        var slot = RebindableAction.IndexOfKind(controls, gamepad);
        bindings.Rebind(axis, direction, slot < 0 ? controls.Count : slot, control);
    }

    /// <summary>The control this button shows: the first of its kind on its action, or none.</summary>
    public InputControl Current => new RebindableAction(axis, direction).First(Input.Bindings, gamepad);

    private InputSystem Input => Runtime.GetSystem<InputSystem>();

    private void Finish(InputCapture capture)
    {
        capture.End(this);
        if (prompt is not null) prompt.text = "";
        Show();
        Runtime.GetSystem<EventSystem>().SetSelected(GameObject);
    }

    private void Show()
    {
        if (label is not null && !Runtime.GetSystem<InputCapture>().IsCapturedBy(this)) label.text = ControlNames.Describe(Current);
    }

    private static void Unbind(InputBindings bindings, string axis, AxisDirection direction, InputControl control)
    {
        var controls = bindings.Find(axis)?.Controls(direction);
        if (controls is null) return;
        for (var i = controls.Count - 1; i >= 0; i--)
            if (controls[i] == control) bindings.Unbind(axis, direction, i);
    }
}
