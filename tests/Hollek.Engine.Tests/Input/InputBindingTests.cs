/*
 * Checks how bindings come together from input.yaml and from the player's saved changes. The tests
 * start one or two hosts over the same content and data folders, so a second host sees what the
 * first left in the preferences. Faults in the saved text are logged as warnings and faults in
 * input.yaml as errors, and in both cases the readable remainder is applied.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Input;

public sealed class InputBindingTests : IDisposable
{
    private readonly TempContent content = new TempContent().Write("input.yaml", InputTest.Axes);
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random suffix gives each its own data
    /// folder and no saved bindings leak between tests.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "hollek-bindings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        content.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private HeadlessHost Start() => new(content.Root, dataFolder: data);

    [Fact]
    public void Rebinding_is_saved_in_the_preferences_and_applied_at_the_next_start()
    {
        // This host is disposed before the next one starts, so the later checks read bindings that
        // came through the data folder and not from shared memory.
        using (var host = Start())
        {
            var input = host.Runtime.GetSystem<InputSystem>();
            // SpiritWorld starts with Space and Pad.FaceDown. Index 0 replaces Space, while index
            // 2 equals the count and appends a third control.
            input.Bindings.Rebind("SpiritWorld", AxisDirection.Positive, 0, Key.Q);
            input.Bindings.Rebind("SpiritWorld", AxisDirection.Positive, 2, GamepadButton.FaceLeft);
            input.Bindings.SetGamepadAxis("Horizontal", GamepadAxis.RightStickX, invert: true);
            host.Hold("Q");
            host.RunFrames(1);
            Assert.Equal(1f, input.GetAxisRaw("SpiritWorld"));
        }
        using (var host = Start())
        {
            var input = host.Runtime.GetSystem<InputSystem>();
            Assert.Equal(new InputControl[] { Key.Q, GamepadButton.FaceDown, GamepadButton.FaceLeft }, input.Bindings.Find("SpiritWorld")!.Positive);
            // Space lost its place to Q, so SpiritWorld stays at 0. The right stick at -1 is
            // inverted and gives Horizontal 1.
            host.Hold("Space");
            host.Hold("Pad.RightStickX", -1f);
            host.RunFrames(1);
            Assert.Equal(0f, input.GetAxisRaw("SpiritWorld"));
            Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
            Assert.Empty(host.Log.Entries);

            input.Bindings.ResetToDefaults();
            // Space is still held from before the reset, so one more frame is enough to show that
            // the default binding is back.
            host.RunFrames(1);
            Assert.False(host.Runtime.Preferences.HasKey(InputSystem.BindingsPreference));
            Assert.Equal(1f, input.GetAxisRaw("SpiritWorld"));
        }
    }

    [Fact]
    public void A_saved_binding_that_no_longer_fits_is_reported_and_the_rest_still_apply()
    {
        using (var host = Start())
        {
            // Entries are split by semicolons and name axis, direction and control. The first has
            // an unknown axis, the second an unknown control, and the third is good and comes
            // last, so it shows that reading goes on after a fault.
            host.Runtime.Preferences.SetString(InputSystem.BindingsPreference, "Jump.positive=Space;SpiritWorld.positive=Spacebar;Drift.negative=Z");
        }
        using (var host = Start())
        {
            Assert.Equal(new InputControl[] { Key.Z }, host.Runtime.GetSystem<InputSystem>().Bindings.Find("Drift")!.Negative);
            var warnings = host.Log.Lines(LogLevel.Warning).ToList();
            Assert.Equal(2, warnings.Count);
            Assert.Contains("\"Jump.positive=Space\": input.yaml has no such axis", warnings[0]);
            Assert.Contains("\"Spacebar\" is no control", warnings[1]);
        }
    }

    [Fact]
    public void Faults_in_input_yaml_name_the_axis_and_key_and_the_axis_keeps_what_could_be_read()
    {
        content.Write("input.yaml", """
            axes:
              Horizontal:
                positive: [Right, Spacebar, Pad.DPadRight]
                deadZone: 1.5
                wobble: 3
            """);
        using var host = Start();
        var errors = host.Log.Lines(LogLevel.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("input.yaml:3:", errors[0]);
        Assert.Contains("field Horizontal.positive: \"Spacebar\" names no key", errors[0]);
        Assert.Contains("field Horizontal.deadZone: a dead zone is at least 0 and below 1", errors[1]);
        Assert.Contains("field Horizontal.wobble: unknown axis key", errors[2]);
        Assert.Equal(new InputControl[] { Key.Right, GamepadButton.DPadRight }, host.Runtime.GetSystem<InputSystem>().Bindings.Find("Horizontal")!.Positive);
    }
}
