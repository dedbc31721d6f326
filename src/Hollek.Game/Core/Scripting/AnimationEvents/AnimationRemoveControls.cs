using Hollek.Engine.Scenes;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Stops the wanderer's movement at a frame of a cut-scene.</summary>
public sealed class AnimationRemoveControls : Component
{
    public void RemoveControls()
    {
        var controller = HollekController.Instance;
        if (controller is not null) controller.Enabled = false;
    }
}
