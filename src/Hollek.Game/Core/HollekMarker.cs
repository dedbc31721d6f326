using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>Marks the wanderer's root object, which carries his rigid body and main animator; every other part reaches him through it.</summary>
[RequiresComponent(typeof(Rigidbody))]
public sealed class HollekMarker : SingletonBehaviour<HollekMarker>
{
    [NotCopied] private Rigidbody? rigidbody;

    /// <summary>The wanderer's rigid body, fetched from his object if not yet cached.</summary>
    public Rigidbody? Rigidbody => EngineObject.IsLive(rigidbody) ? rigidbody : rigidbody = GetComponent<Rigidbody>();

    protected override void OnCreate() => rigidbody = GetComponent<Rigidbody>();
}
