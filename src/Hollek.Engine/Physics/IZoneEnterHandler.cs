namespace Hollek.Engine.Physics;

/// <summary>
/// Told when another collider starts to overlap a zone. Every component of the collider's object
/// and of its rigid body's object hears it, enabled or not, unless that object is inactive; both
/// sides of the pair are told. Delivered after the physics step in which it happened.
/// </summary>
public interface IZoneEnterHandler
{
    void OnZoneEnter(Collider other);
}
