using Hollek.Engine.Scenes;

namespace Hollek.Game.Tests.Support;

/// <summary>Runs a test's action once, in the next physics step.</summary>
public sealed class PhysicsStepHook : Component
{
    public Action? onStep;

    protected override void OnPhysicsStep()
    {
        var action = onStep;
        onStep = null;
        action?.Invoke();
    }
}
