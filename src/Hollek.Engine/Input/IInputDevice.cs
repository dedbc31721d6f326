namespace Hollek.Engine.Input;

/// <summary>
/// Where input comes from: the desktop host's keyboard, gamepad and mouse, a touch screen, a test
/// script (<see cref="ScriptedInputDevice"/>) or a recording (<see cref="ReplayInputDevice"/>).
/// The input system polls it once at the start of every frame.
/// </summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="state"/>, which arrives cleared, with what the devices hold now, screen size included.</summary>
    void Poll(InputSnapshot state);
}
