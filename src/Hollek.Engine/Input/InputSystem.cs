using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;

namespace Hollek.Engine.Input;

/// <summary>
/// The runtime's input: polled from its <see cref="Device"/> once at the start of each frame
/// (<see cref="FramePhase.Input"/>), so every query gives the same answer for the whole frame,
/// inside its physics steps too. Keys and buttons are held, pressed this frame or released this
/// frame; the named axes of content/input.yaml read raw (−1, 0 or 1 from buttons, the gamepad
/// axis beyond its dead zone) and smoothed. Axis smoothing runs on unscaled time, so menus move
/// while the game is paused. The bindings can be changed at run time (<see cref="Bindings"/>);
/// changes are kept in the preferences and applied again at the next start.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    /// <summary>The preference that holds the player's changes to the bindings.</summary>
    public const string BindingsPreference = "input.bindings";

    private static readonly Comparison<TouchPoint> ById = static (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None).ToArray();
    private static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();

    private readonly Runtime runtime;
    private readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    private readonly List<AxisState> axisList = new();
    private readonly HashSet<string> reportedUnknownAxes = new(StringComparer.Ordinal);
    private readonly List<Touch> touches = new();
    private InputSnapshot current = new();
    private InputSnapshot previous = new();

    public InputSystem(Runtime runtime)
    {
        this.runtime = runtime;
        var errors = new List<ContentError>();
        Bindings = new InputBindings(InputSettingsFile.Load(runtime.Content, errors));
        foreach (var e in errors) runtime.Log.Error(e.ToString());
        var saved = runtime.Preferences.GetString(BindingsPreference);
        if (saved.Length > 0)
            Bindings.Apply(saved, problem => runtime.Log.Warning($"Preference {BindingsPreference}: {problem}; that binding stays as input.yaml has it."));
        foreach (var axis in Bindings.Axes)
        {
            var state = new AxisState(axis);
            axes[axis.Name] = state;
            axisList.Add(state);
        }
        Bindings.Changed += OnBindingChanged;
        runtime.Stages.Add(FramePhase.Input, new Stage(this));
    }

    /// <summary>Where input comes from; null reads as nothing held.</summary>
    public IInputDevice? Device { get; set; }

    /// <summary>When set, every frame's input is appended to it with the frame's time.</summary>
    public InputRecording? Recording { get; set; }

    public InputBindings Bindings { get; }

    /// <summary>The screen in pixels as the device reports it; zero before a device has.</summary>
    public Vector2 ScreenSize => new(current.ScreenWidth, current.ScreenHeight);

    public bool GetKey(Key key) => current.IsKeyDown(key);

    public bool GetKeyDown(Key key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);

    public bool GetKeyUp(Key key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    public bool GamepadConnected => current.GamepadConnected;

    public bool GetButton(GamepadButton button) => current.IsGamepadButtonDown(button);

    public bool GetButtonDown(GamepadButton button) => current.IsGamepadButtonDown(button) && !previous.IsGamepadButtonDown(button);

    public bool GetButtonUp(GamepadButton button) => !current.IsGamepadButtonDown(button) && previous.IsGamepadButtonDown(button);

    /// <summary>A gamepad axis as the device reports it, no dead zone applied; 0 with no gamepad.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => current.GamepadConnected ? current.GetGamepadAxis(axis) : 0f;

    public bool MousePresent => current.MousePresent;

    /// <summary>The mouse in screen pixels from the bottom-left corner, y up.</summary>
    public Vector2 MousePosition => current.MousePosition;

    public Vector2 MouseDelta => current.MousePresent && previous.MousePresent ? current.MousePosition - previous.MousePosition : Vector2.Zero;

    public bool GetMouseButton(MouseButton button) => current.IsMouseButtonDown(button);

    public bool GetMouseButtonDown(MouseButton button) => current.IsMouseButtonDown(button) && !previous.IsMouseButtonDown(button);

    public bool GetMouseButtonUp(MouseButton button) => !current.IsMouseButtonDown(button) && previous.IsMouseButtonDown(button);

    public bool IsDown(InputControl control) => control.IsDown(current);

    public bool IsPressed(InputControl control) => control.IsDown(current) && !control.IsDown(previous);

    public bool IsReleased(InputControl control) => !control.IsDown(current) && control.IsDown(previous);

    /// <summary>The fingers of this frame in id order, with the ones lifted this frame last seen where they were.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>A primary click or a new finger this frame: "the player tapped", whatever the device.</summary>
    public bool PointerPressedThisFrame
    {
        get
        {
            if (GetMouseButtonDown(MouseButton.Left)) return true;
            foreach (var t in touches)
                if (t.Phase == TouchPhase.Began) return true;
            return false;
        }
    }

    /// <summary>The first key, gamepad button or mouse button pressed this frame, for a menu that waits for the player's choice of binding.</summary>
    public bool TryGetPressedControl(out InputControl control)
    {
        control = InputControl.None;
        if (!current.AnyButtonDown) return false;
        foreach (var key in AllKeys)
            if (GetKeyDown(key)) return Found(key, out control);
        foreach (var button in AllButtons)
            if (GetButtonDown(button)) return Found(button, out control);
        foreach (var button in AllMouseButtons)
            if (GetMouseButtonDown(button)) return Found(button, out control);
        return false;
    }

    /// <summary>True while any key, gamepad button, mouse button or finger is down.</summary>
    public bool AnyHeld => current.AnyButtonDown || current.Touches.Count > 0;

    public bool HasAxis(string name) => axes.ContainsKey(name);

    /// <summary>The smoothed value of a named axis, −1 to 1; 0 (and an error, once) for a name input.yaml does not set up.</summary>
    public float GetAxis(string name) => Axis(name)?.Value ?? 0f;

    /// <summary>The unsmoothed value: −1, 0 or 1 from buttons, or the gamepad axis beyond its dead zone.</summary>
    public float GetAxisRaw(string name) => Axis(name)?.Raw ?? 0f;

    /// <summary>Every smoothed axis drops to 0 at once instead of gliding there; raw values still follow the buttons.</summary>
    public void SettleAxes()
    {
        foreach (var a in axisList) a.Settle();
    }

    /// <summary>True in the frame the raw value leaves 0.</summary>
    public bool GetAxisPressed(string name) => Axis(name) is { } a && a.Raw != 0f && a.PreviousRaw == 0f;

    /// <summary>True in the frame the raw value returns to 0.</summary>
    public bool GetAxisReleased(string name) => Axis(name) is { } a && a.Raw == 0f && a.PreviousRaw != 0f;

    private void Poll()
    {
        (previous, current) = (current, previous);
        current.Clear();
        Device?.Poll(current);
        current.Touches.Sort(ById);
        Recording?.Add(runtime.Clock.UnscaledDeltaTime, current);
        var dt = runtime.Clock.UnscaledDeltaTime;
        foreach (var a in axisList) a.Update(current, dt);
        UpdateTouches();
    }

    private void UpdateTouches()
    {
        touches.Clear();
        foreach (var t in current.Touches)
        {
            var before = InputRecordingCodec.IndexOf(previous.Touches, t.Id);
            if (before < 0)
            {
                touches.Add(new Touch(t.Id, t.Position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = t.Position - previous.Touches[before].Position;
            touches.Add(new Touch(t.Id, t.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        foreach (var t in previous.Touches)
            if (InputRecordingCodec.IndexOf(current.Touches, t.Id) < 0)
                touches.Add(new Touch(t.Id, t.Position, Vector2.Zero, TouchPhase.Ended));
    }

    private AxisState? Axis(string name)
    {
        if (axes.TryGetValue(name, out var state)) return state;
        if (reportedUnknownAxes.Add(name))
            runtime.Log.Error($"Input axis \"{name}\" is not set up in content/{InputSettingsFile.FileName}.");
        return null;
    }

    private void OnBindingChanged(string axis)
    {
        axes[axis].Axis = Bindings.Find(axis)!;
        var encoded = Bindings.Encode();
        if (encoded.Length == 0) runtime.Preferences.DeleteKey(BindingsPreference);
        else runtime.Preferences.SetString(BindingsPreference, encoded);
    }

    private static bool Found(InputControl found, out InputControl control)
    {
        control = found;
        return true;
    }

    private sealed class Stage(InputSystem input) : IFrameStage
    {
        public void Run() => input.Poll();
    }
}
