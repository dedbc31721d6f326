using Hollek.Engine.Scenes;

namespace Hollek.Game.Player;

/// <summary>Switches the movement controller off whenever it becomes enabled.</summary>
public sealed class HollekControllerDisabler : Component
{
    protected override void OnEnable()
    {
        var controller = HollekController.Instance;
        if (controller is not null) controller.Enabled = false;
    }
}
