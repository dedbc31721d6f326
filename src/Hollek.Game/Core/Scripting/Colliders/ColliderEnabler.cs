using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;

namespace Hollek.Game.Core.Scripting.Colliders;

/// <summary>
/// Keeps its object's colliders out of the physics world while the wanderer is far from them: every
/// <see cref="UPDATE_DELAY"/> seconds they go off beyond <see cref="ENABLE_DISTANCE"/> and come back
/// within it (at exactly that distance nothing changes). The distance is to the nearest point of
/// the colliders' bounds, not to the object's origin, so a long ground chain stays on wherever he
/// walks along it; a teleport or respawn checks at once (see <see cref="ColliderEnablers"/>).
/// </summary>
public sealed class ColliderEnabler : Component
{
    public const float UPDATE_DELAY = 3f;
    public const float ENABLE_DISTANCE = 30f;

    private float timer;
    private bool collidersOn = true;
    private Transform? hollek;
    private Collider[] colliders = Array.Empty<Collider>();

    public bool CollidersOn => collidersOn;

    protected override void OnStart()
    {
        hollek = HollekController.Instance?.Transform;
        colliders = GameObject.GetComponents<Collider>();
        Runtime.GetSystem<ColliderEnablers>().Add(this);
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer <= UPDATE_DELAY) return;
        timer = 0f;
        Check();
    }

    protected override void OnDestroy() => Runtime.GetSystem<ColliderEnablers>().Remove(this);

    /// <summary>Switches the colliders by the wanderer's distance now.</summary>
    public void Check()
    {
        if (hollek == null || colliders.Length == 0) return;
        var distance = DistanceTo(hollek.Position);
        if (distance > ENABLE_DISTANCE && collidersOn) Switch(false);
        else if (distance < ENABLE_DISTANCE && !collidersOn) Switch(true);
    }

    /// <summary>From <paramref name="point"/> to the nearest point of any of the colliders' boxes.</summary>
    public float DistanceTo(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (collider == null) continue;
            var bounds = collider.Bounds;
            nearest = MathF.Min(nearest, Vector3.Distance(point, Vector3.Clamp(point, bounds.Min, bounds.Max)));
        }
        return nearest;
    }

    private void Switch(bool on)
    {
        collidersOn = on;
        foreach (var collider in colliders)
            if (collider != null) collider.Enabled = on;
    }
}
