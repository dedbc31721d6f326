/*
 * Tests a meter that button presses fill and time drains, and which calls its end script when
 * full. The constructor leaves the masher inactive, and Start sets its values before waking it, so
 * a test can still change or clear a field beforehand. Presses come through the game's named
 * controls, while the masher is set up with a key, and the tests check how the two correspond.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Input;
using Hollek.Game.Player;
using Hollek.Game.Puzzles.Masher;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Puzzles;

public sealed class ButtonMasherTests : GameTest
{
    private sealed class EndCount : MasherEndSript
    {
        /// <summary>
        /// A count instead of a flag, so that ending twice would be noticed.
        /// </summary>
        public int ended;

        public override void MashEnded() => ended++;
    }

    private readonly ButtonMasher masher;
    private readonly EndCount end;

    public ButtonMasherTests()
    {
        Make<InputManager>("Input");
        end = Make<EndCount>("MasherEnd");
        var go = Make("Masher");
        go.SetActive(false);
        masher = go.AddComponent<ButtonMasher>();
        // Takes the object and not the component, so the masher has to find the end script on it.
        masher.masherEndScript = end.GameObject;
    }

    private void Start(float energy, float bonus, float drain, Key button = Key.Space)
    {
        masher.currentEnergy = energy;
        masher.pressEnergyBonus = bonus;
        masher.energyDecreaseSpeed = drain;
        masher.mashButton = button;
        masher.GameObject.SetActive(true);
        Host.RunFrames(1);
    }

    [Fact]
    public void Without_presses_the_energy_drains_to_zero_and_stays_there()
    {
        Start(energy: 1f, bonus: 0.2f, drain: 0.5f);
        // At 0.5 a second the energy is gone after 2 seconds, and the third shows that it does not
        // fall below zero.
        Host.RunSeconds(3f);
        Assert.Equal(0f, masher.currentEnergy);
        Assert.Equal(0, end.ended);
        Assert.True(masher.Enabled);
    }

    /// <summary>
    /// The meter is full at 1: three presses of 0.25 give 0.75 and four give exactly 1, while with
    /// 0.4 two give 0.8 and three overshoot to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 3, false)]
    [InlineData(0.25f, 4, true)]
    [InlineData(0.4f, 2, false)]
    [InlineData(0.4f, 3, true)]
    public void It_ends_once_only_when_the_presses_fill_it_and_then_stops(float bonus, int presses, bool ended)
    {
        Start(energy: 0f, bonus: bonus, drain: 0f);
        for (var i = 0; i < presses; i++) Press("SpiritWorld");
        Assert.Equal(ended ? 1 : 0, end.ended);
        Assert.Equal(!ended, masher.Enabled);
        // One more press fills the rows that were a press short. In the others the masher is
        // already off, so the count stays at one.
        Press("SpiritWorld");
        Assert.Equal(1, end.ended);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("E")]
    [InlineData("Pad.FaceDown")]
    public void Any_control_of_the_spirit_button_mashes_and_a_held_one_counts_once(string control)
    {
        Start(energy: 0f, bonus: 0.3f, drain: 0f);
        Host.Hold(control);
        // Held for a whole second with no drain, so counting it in more than one frame would push
        // the energy above 0.3.
        Host.RunSeconds(1f);
        Host.Release(control);
        Host.RunFrames(2);
        Assert.Equal(0.3f, masher.currentEnergy, 4);
    }

    [Fact]
    public void The_force_field_key_mashes_with_the_field_control_and_not_with_the_spirit_one()
    {
        // The key set here selects which control is listened to: X answers to Fire, as Space does
        // to SpiritWorld.
        Start(energy: 0f, bonus: 0.3f, drain: 0f, button: Key.X);
        Press("SpiritWorld");
        Assert.Equal(0f, masher.currentEnergy);
        Press("Fire");
        Assert.Equal(0.3f, masher.currentEnergy, 4);
    }

    [Fact]
    public void A_masher_with_no_end_or_a_button_the_game_never_reads_is_reported_by_its_field()
    {
        // Cleared before Start wakes the masher, so both faults are present when it checks its
        // fields and both must be reported, not just the first.
        masher.masherEndScript = null;
        Start(energy: 0f, bonus: 0.3f, drain: 0f, button: Key.Q);
        var errors = Host.Log.Lines(LogLevel.Error);
        Assert.Equal(2, errors.Count());
        Assert.Contains(errors, e => e.Contains("object /Masher: field ButtonMasher.masherEndScript:"));
        Assert.Contains(errors, e => e.Contains("field ButtonMasher.mashButton: Q is no control"));
        Assert.False(masher.Enabled);
    }
}
