using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Creatures.Hazards;

/// <summary>
/// A falling stalactite that breaks, once, when its zone meets the ground or the force field while
/// it is armed (<see cref="triggerEnabled"/>); the field shakes with the hit. Broken, it kills no
/// more, its fragments fly apart on bodies of their own and fade. The wanderer's own colliders pass
/// through it.
/// </summary>
public sealed class FallStalactiteTrigger : Component, IZoneEnterHandler
{
    private const float FragmentMass = 30f;

    public bool triggerEnabled;
    public Rigidbody? initialBody;
    public List<GameObject> secondaryBodies = new();
    public FallStalactiteDisappear? fallDisappear;

    private bool triggered;

    public bool Triggered => triggered;

    public void OnZoneEnter(Collider other)
    {
        if (triggered) return;
        var forceField = HollekUtil.IsForceField(other);
        if (!forceField && other.GameObject.Layer is not (Layers.GROUND or Layers.BOTH_WORLDS)) return;
        if (!triggerEnabled) return;
        if (forceField) ForceFieldCollision.Instance?.Play(Transform.Position, true);
        triggered = true;
        DestroyStalactite();
    }

    public void DestroyStalactite()
    {
        var kill = GetComponent<KillSpawn>();
        if (kill is not null) kill.Enabled = false;
        if (fallDisappear is not null) fallDisappear.Enabled = true;
        initialBody?.Destroy();
        foreach (var fragment in secondaryBodies)
        {
            var body = fragment.AddComponent<Rigidbody>();
            body.Mass = FragmentMass;
            body.AddImpulse(new Vector2(Random.Range(-100, 100), Random.Range(0, 10)));
        }
    }
}
