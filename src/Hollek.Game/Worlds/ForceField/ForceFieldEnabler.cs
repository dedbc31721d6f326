using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>Makes the force field available from the start of the scene.</summary>
public sealed class ForceFieldEnabler : Component
{
    protected override void OnStart()
    {
        var controller = HollekForceFieldController.Instance;
        if (controller is not null) controller.CanBeUsed = true;
    }
}
