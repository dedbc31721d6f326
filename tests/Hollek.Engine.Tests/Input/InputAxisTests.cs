/*
 * Checks how held keys and stick positions become axis values, using the axes that InputTest
 * writes to input.yaml. The tests set controls on the host, run whole frames and then read the
 * smoothed value (GetAxis) and the unsmoothed one (GetAxisRaw). A control set on the host shows in
 * these values after the next frame has run.
 */
namespace Hollek.Engine.Tests.Input;

public sealed class InputAxisTests : InputTest
{
    [Theory]
    [InlineData("Horizontal", -0.05f)] // snap: the reversal starts from 0
    [InlineData("Drift", 0.15f)] // no snap: the value turns back from the 0.2 it had fallen to
    public void Smoothed_value_rises_with_sensitivity_falls_with_gravity_and_snaps_on_reversal(string axis, float afterReversal)
    {
        // The value moves 0.05 a frame: ten frames reach 0.5, and four frames after the release it
        // is back at 0.3.
        Host.Hold("Right");
        Host.RunFrames(10);
        Assert.Equal(0.5f, Input.GetAxis(axis), 4);
        Assert.Equal(1f, Input.GetAxisRaw(axis));

        Host.Release("Right");
        Host.RunFrames(4);
        Assert.Equal(0.3f, Input.GetAxis(axis), 4);
        Assert.Equal(0f, Input.GetAxisRaw(axis));

        // Two more frames leave 0.2. One frame of Left then gives 0 - 0.05 with snap and 0.2 -
        // 0.05 without.
        Host.RunFrames(2);
        Host.Hold("Left");
        Host.RunFrames(1);
        Assert.Equal(afterReversal, Input.GetAxis(axis), 4);
        Assert.Equal(-1f, Input.GetAxisRaw(axis));
    }

    [Fact]
    public void Smoothing_runs_on_unscaled_time_so_menus_move_while_paused()
    {
        Runtime.Clock.TimeScale = 0f;
        Host.Hold("Horizontal", 1);
        Host.RunFrames(10);
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void Both_sides_held_cancel_out()
    {
        Host.Hold("Right");
        Host.Hold("A");
        Host.RunFrames(1);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// Horizontal has a dead zone of 0.2, so 0.6 reads (0.6 - 0.2) / (1 - 0.2) = 0.5, and 0.2
    /// itself still reads 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1f, 1f)]
    public void Gamepad_axis_counts_beyond_its_dead_zone_rescaled_and_unsmoothed(float stick, float expected)
    {
        Host.Hold("Pad.LeftStickX", stick);
        Host.RunFrames(1);
        Assert.Equal(expected, Input.GetAxisRaw("Horizontal"), 5);
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 5);
    }

    [Fact]
    public void A_held_key_outweighs_a_partial_stick_and_holding_an_axis_between_reads_back_that_value()
    {
        Host.Hold("Pad.LeftStickX", 0.6f);
        Host.Hold("Right");
        Host.RunFrames(1);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));

        // Neither the key's 1 nor the stick's 0.5 may linger, or the axis would not read -0.3.
        Host.Release("Horizontal");
        Host.Hold("Horizontal", -0.3f);
        Host.RunFrames(1);
        Assert.Equal(-0.3f, Input.GetAxisRaw("Horizontal"), 5);
    }

    [Fact]
    public void An_axis_input_yaml_does_not_set_up_reads_0_and_is_reported_once()
    {
        Host.RunFrames(1);
        Assert.Equal(0f, Input.GetAxis("Jump"));
        Assert.Equal(0f, Input.GetAxisRaw("Jump"));
        // Two reads of the unknown axis, one of each kind, share a single error.
        var error = Assert.Single(Host.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error);
        Assert.Contains("\"Jump\"", error.Text);
    }
}
