namespace Hollek.Engine.Physics;

/// <summary>
/// Told when two solid colliders start touching (at least one on a dynamic body). Every component
/// of the collider's object and of its rigid body's object hears it, enabled or not, unless that
/// object is inactive. Delivered after the physics step in which it happened.
/// </summary>
public interface IContactEnterHandler
{
    void OnContactEnter(Contact contact);
}
