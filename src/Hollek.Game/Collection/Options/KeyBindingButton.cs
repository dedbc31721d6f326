using System.Text;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// The key (or, with <see cref="gamepad"/>, the gamepad button) of one action. Its button calls
/// <see cref="StartCapture"/>; the next key or button pressed takes the action's first slot of that
/// kind (the same control is taken off the other actions, so one press never does two of them), and
/// the change is kept in the preferences. Escape, or Start on a gamepad, gives up waiting. Mouse
/// buttons count as keys.
/// </summary>
public sealed class KeyBindingButton : Component
{
    public string axis = "SpiritWorld";
    public AxisDirection direction = AxisDirection.Positive;
    public bool gamepad;
    public Text? label;

    private long startedInFrame = -1;
    [NotCopied] private Action<string>? onBindingsChanged;

    protected override void OnEnable()
    {
        Show();
        onBindingsChanged ??= _ => Show();
        Input.Bindings.Changed += onBindingsChanged;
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
        if (!Input.TryGetPressedControl(out var control) || IsGamepad(control) != gamepad) return;
        Bind(control);
        Finish(capture);
    }

    protected override void OnDisable()
    {
        if (onBindingsChanged is not null) Input.Bindings.Changed -= onBindingsChanged;
        Runtime.GetSystem<InputCapture>().End(this);
    }

    /// <summary>Waits for the key or button to bind.</summary>
    public void StartCapture()
    {
        var capture = Runtime.GetSystem<InputCapture>();
        if (capture.IsCapturedBy(this) || !capture.Begin(this)) return;
        startedInFrame = Time.FrameCount;
        if (label is not null) label.text = Localization.LocalizationManager.Instance.GetWord("OPTIONS_PRESS_KEY", true);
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
        var slot = IndexOfKind(controls);
        bindings.Rebind(axis, direction, slot < 0 ? controls.Count : slot, control);
    }

    /// <summary>The control this button shows: the first of its kind on its action, or none.</summary>
    public InputControl Current
    {
        get
        {
            var controls = Input.Bindings.Find(axis)?.Controls(direction) ?? Array.Empty<InputControl>();
            var slot = IndexOfKind(controls);
            return slot < 0 ? InputControl.None : controls[slot];
        }
    }

    /// <summary>A control's name as the player reads it: "Left Shift", "Mouse Left", and a gamepad's "Face Down", "D-pad Left".</summary>
    public static string Describe(InputControl control)
    {
        if (control.IsNone) return "—";
        var name = control.ToString().Replace(InputControl.GamepadPrefix, "").Replace(InputControl.MousePrefix, "Mouse ").Replace("DPad", "D-pad ");
        var spaced = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && name[i - 1] is not (' ' or '-') && (char.IsUpper(name[i]) || (char.IsDigit(name[i]) && !char.IsDigit(name[i - 1])))) spaced.Append(' ');
            spaced.Append(name[i]);
        }
        return spaced.ToString();
    }

    private InputSystem Input => Runtime.GetSystem<InputSystem>();

    private void Finish(InputCapture capture)
    {
        capture.End(this);
        Show();
        Runtime.GetSystem<EventSystem>().SetSelected(GameObject);
    }

    private void Show()
    {
        if (label is not null && !Runtime.GetSystem<InputCapture>().IsCapturedBy(this)) label.text = Describe(Current);
    }

    private int IndexOfKind(IReadOnlyList<InputControl> controls)
    {
        for (var i = 0; i < controls.Count; i++)
            if (IsGamepad(controls[i]) == gamepad) return i;
        return -1;
    }

    private static bool IsGamepad(InputControl control) => control.Kind == InputControlKind.GamepadButton;

    private static void Unbind(InputBindings bindings, string axis, AxisDirection direction, InputControl control)
    {
        var controls = bindings.Find(axis)?.Controls(direction);
        if (controls is null) return;
        for (var i = controls.Count - 1; i >= 0; i--)
            if (controls[i] == control) bindings.Unbind(axis, direction, i);
    }
}
