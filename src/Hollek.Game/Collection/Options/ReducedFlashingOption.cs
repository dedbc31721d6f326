/*
 * Maps the reduced-flashing setting to index 0 for off and 1 for on, so a step in either direction
 * toggles it.
 */
namespace Hollek.Game.Collection.Options;

/// <summary>Reduced flashing: off or on.</summary>
public sealed class ReducedFlashingOption : OptionSwitch
{
    protected override int Count => 2;

    protected override int Current => Runtime.GetSystem<GameSettings>().ReducedFlashing ? 1 : 0;

    protected override void Choose(int index) => Runtime.GetSystem<GameSettings>().ReducedFlashing = index == 1;

    protected override string Describe(int index) => Word(index == 1 ? "OPTIONS_ON" : "OPTIONS_OFF");
}
