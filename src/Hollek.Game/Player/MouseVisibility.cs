using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player;

/// <summary>Shows or hides the mouse cursor when the scene starts. A desktop playing as a touch screen keeps it: the mouse is the finger.</summary>
public sealed class MouseVisibility : Component
{
    public bool cursorIsVisible;

    protected override void OnStart() =>
        Runtime.GetSystem<Display>().CursorVisible = cursorIsVisible || Runtime.GetSystem<HostPlatform>().IsTouch;
}
