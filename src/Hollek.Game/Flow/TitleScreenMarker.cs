using Hollek.Engine.Input;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>The root of the title screen; Escape on the title quits the game.</summary>
public sealed class TitleScreenMarker : Component
{
    protected override void OnFrame()
    {
        if (Runtime.GetSystem<InputSystem>().GetKeyDown(Key.Escape)) Runtime.Quit();
    }
}
