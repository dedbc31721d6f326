using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Puzzles.Codes;

namespace Hollek.Game.Puzzles.Masher;

/// <summary>
/// An energy that drains by itself and rises with each press of <see cref="mashButton"/> (Space is
/// the spirit control and X the force field, on keyboard, gamepad or touch alike). The frame it is
/// full, the end script runs and the masher stops.
/// </summary>
public sealed class ButtonMasher : Component
{
    public GameObject? masherEndScript;
    public float pressEnergyBonus;
    public float energyDecreaseSpeed;
    public float currentEnergy = 1f;
    public Key mashButton = Key.Space;

    private MasherEndSript? endScript;
    private PressEdge press;

    // A control held from before the masher came on counts only once it has been let go.
    protected override void OnEnable() => press = PressEdge.Armed();

    protected override void OnStart()
    {
        endScript = masherEndScript?.GetComponent<MasherEndSript>();
        if (endScript is null)
            LevelDataFault.Report(this, nameof(masherEndScript), "names no object with a MasherEndSript; filling the masher ends nothing");
        if (!ControlKeys.IsReadable(mashButton))
        {
            LevelDataFault.Report(this, nameof(mashButton), $"{mashButton} is no control of the game (Left, Right, Space or X); the masher is off");
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        currentEnergy -= energyDecreaseSpeed * Time.DeltaTime;
        if (press.Pressed(ControlKeys.IsHeld(mashButton))) currentEnergy += pressEnergyBonus;
        currentEnergy = Math.Clamp(currentEnergy, 0f, 1f);
        if (currentEnergy < 1f) return;
        endScript?.MashEnded();
        Enabled = false;
    }
}
