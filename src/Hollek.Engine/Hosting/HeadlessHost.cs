using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Input;

namespace Hollek.Engine.Hosting;

/// <summary>
/// Runs the engine with no window, no sound and no wall clock: frames advance by a fixed frame
/// time, the data folder is a fresh temporary folder deleted on dispose, the seed is fixed and
/// the log is captured. Tests and tools build a scene in code or load one from content/, then
/// run frames and look at what happened. Input is scripted (<see cref="Input"/> and the
/// shortcuts below): whatever is held shows from the next frame on, and a press released before
/// a frame ran still counts for that one frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const int DefaultSeed = 12345;

    private readonly bool ownsDataFolder;

    public HeadlessHost(string? contentRoot = null, int seed = DefaultSeed, string? dataFolder = null, bool echoLog = false)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "hollek-test-" + Guid.NewGuid().ToString("N"));
        Log = new LogCapture();
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = contentRoot,
            DataFolder = DataFolder,
            Seed = seed,
            LogToConsole = echoLog,
            LogToFile = false,
            LogSinks = new ILogSink[] { Log },
        });
        Runtime.Scenes.ReadInBackground = false;
        Runtime.GetSystem<InputSystem>().Device = Input;
    }

    public Runtime Runtime { get; }

    public LogCapture Log { get; }

    public string DataFolder { get; }

    /// <summary>The scripted keyboard, gamepad, mouse and touch screen the runtime reads.</summary>
    public ScriptedInputDevice Input { get; } = new();

    /// <summary>Seconds each frame advances; the fixed physics step by default.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void LoadScene(string name)
    {
        Runtime.MakeCurrent();
        Runtime.Scenes.LoadScene(name);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(FrameTime);
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> take at <see cref="FrameTime"/> (rounded to the nearest frame).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> pass; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Tick(FrameTime);
        }
        return condition();
    }

    public void SetScreenSize(int width, int height) => Input.SetScreenSize(width, height);

    /// <summary>
    /// Holds a named axis at <paramref name="value"/> (±1 presses its first control on that side;
    /// a value between needs the axis's gamepad axis, set so that the raw value reads
    /// <paramref name="value"/>), or holds a control: a key ("Space"), "Pad." a gamepad button or
    /// axis ("Pad.FaceDown", "Pad.LeftStickX" with the value), "Mouse." a mouse button.
    /// </summary>
    public void Hold(string axisOrControl, float value = 1f)
    {
        if (value == 0f)
        {
            Release(axisOrControl);
            return;
        }
        Apply(axisOrControl, value, forOneFrame: false);
    }

    /// <summary>Lets go of an axis (every control on both sides, and its gamepad axis) or of a control.</summary>
    public void Release(string axisOrControl)
    {
        if (Runtime.GetSystem<InputSystem>().Bindings.Find(axisOrControl) is { } axis)
        {
            // Indexed: benchmarks that pace the wanderer count what the game allocates, not a script's enumerators.
            for (var i = 0; i < axis.Positive.Count; i++) Input.Release(axis.Positive[i]);
            for (var i = 0; i < axis.Negative.Count; i++) Input.Release(axis.Negative[i]);
            if (axis.GamepadAxis is { } pad) Input.SetGamepadAxis(pad, 0f);
        }
        else if (InputControl.TryParse(axisOrControl, out var control)) Input.Release(control);
        else Input.SetGamepadAxis(GamepadAxisNamed(axisOrControl), 0f);
    }

    /// <summary>Holds an axis or a control for exactly the next frame.</summary>
    public void Tap(string axisOrControl, float value = 1f) => Apply(axisOrControl, value, forOneFrame: true);

    /// <summary>Moves the mouse to a screen point (pixels from the bottom-left corner) and presses a button there.</summary>
    public void PointerDown(float x, float y, MouseButton button = MouseButton.Left) => Input.PointerDown(new Vector2(x, y), button);

    public void PointerMove(float x, float y) => Input.MovePointer(new Vector2(x, y));

    public void PointerUp(MouseButton button = MouseButton.Left) => Input.PointerUp(button);

    public void TouchDown(int id, float x, float y) => Input.TouchDown(id, new Vector2(x, y));

    public void TouchMove(int id, float x, float y) => Input.TouchMove(id, new Vector2(x, y));

    public void TouchUp(int id) => Input.TouchUp(id);

    public void Dispose()
    {
        Runtime.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Apply(string name, float value, bool forOneFrame)
    {
        if (Runtime.GetSystem<InputSystem>().Bindings.Find(name) is { } axis)
        {
            var controls = axis.Controls(value > 0f ? AxisDirection.Positive : AxisDirection.Negative);
            if (MathF.Abs(value) == 1f && controls.Count > 0)
            {
                Press(controls[0], forOneFrame);
                return;
            }
            if (axis.GamepadAxis is not { } pad)
                throw new ArgumentException($"the axis {name} has no gamepad axis to hold at {value} and no control on that side", nameof(value));
            var raw = Math.Clamp(value, -1f, 1f);
            var stick = MathF.Sign(raw) * (axis.DeadZone + MathF.Abs(raw) * (1f - axis.DeadZone));
            Input.SetGamepadAxis(pad, axis.Invert ? -stick : stick, forOneFrame);
            return;
        }
        if (InputControl.TryParse(name, out var control))
        {
            Press(control, forOneFrame);
            return;
        }
        Input.SetGamepadAxis(GamepadAxisNamed(name), value, forOneFrame);
    }

    private void Press(InputControl control, bool forOneFrame)
    {
        Input.Press(control);
        if (forOneFrame) Input.Release(control);
    }

    private GamepadAxis GamepadAxisNamed(string name)
    {
        if (name.StartsWith(InputControl.GamepadPrefix, StringComparison.Ordinal) &&
            InputControl.TryName<GamepadAxis>(name[InputControl.GamepadPrefix.Length..], out var axis))
            return axis;
        var axes = string.Join(", ", Runtime.GetSystem<InputSystem>().Bindings.Axes.Select(a => a.Name));
        throw new ArgumentException($"\"{name}\" is no input axis ({axes}), key, \"Pad.\" gamepad button or axis, or \"Mouse.\" button", nameof(name));
    }
}
