using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Player.Touch;

/// <summary>The joystick's direction of the last frame and of this one, shared by every reader.</summary>
public sealed class JoystickAxisState(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public JoystickCurrentAxis LastChecked { get; set; } = JoystickCurrentAxis.None;

    public JoystickCurrentAxis Down { get; set; } = JoystickCurrentAxis.None;
}
