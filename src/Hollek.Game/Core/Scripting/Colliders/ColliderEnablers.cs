using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.Colliders;

/// <summary>
/// The live <see cref="ColliderEnabler"/>s of a run. After every physics step it looks where the
/// wanderer is: a jump of more than <see cref="TELEPORT_DISTANCE"/> in one step (a respawn, a
/// teleport, a loaded checkpoint) makes every enabler check at once, so the floor he lands on is
/// in the world before the next step simulates his fall.
/// </summary>
public sealed class ColliderEnablers : IEngineSystem, IFrameStage
{
    /// <summary>Farther than anything walks or falls in one physics step.</summary>
    public const float TELEPORT_DISTANCE = 2f;

    private readonly List<ColliderEnabler> live = new();
    private Vector3? lastSeen;

    public ColliderEnablers(Runtime runtime)
    {
        // The check must follow the step's zone events, where respawns happen: the physics stage goes first.
        runtime.GetSystem<PhysicsWorld>();
        runtime.Stages.Add(FramePhase.PhysicsSimulation, this);
    }

    public void Add(ColliderEnabler enabler) => live.Add(enabler);

    public void Remove(ColliderEnabler enabler) => live.Remove(enabler);

    /// <summary>Every enabler checks the wanderer's distance now.</summary>
    public void CheckAll()
    {
        foreach (var enabler in live.ToArray())
            if (enabler.IsActiveAndEnabled) enabler.Check();
    }

    public void Run()
    {
        if (live.Count == 0 || HollekController.Instance is not { } hollek)
        {
            lastSeen = null;
            return;
        }
        var position = hollek.Transform.Position;
        if (lastSeen is { } last && Vector3.Distance(last, position) > TELEPORT_DISTANCE) CheckAll();
        lastSeen = position;
    }
}
