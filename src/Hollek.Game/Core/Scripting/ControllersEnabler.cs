using Hollek.Engine.Scenes;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting;

/// <summary>Its enabled state mirrors the player's control: cut-scene animations switch it to give control back or take it.</summary>
public sealed class ControllersEnabler : Component
{
    protected override void OnEnable()
    {
        Log.Info(Time.FrameCount + " Enable controls");
        InputManager.Instance?.EnableControls();
    }

    protected override void OnDisable()
    {
        Log.Info(Time.FrameCount + " Disable controls");
        InputManager.Instance?.DisableControls();
    }
}
