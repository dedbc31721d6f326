namespace Hollek.Engine.Physics;

/// <summary>
/// Told once when an announced overlap ends: the colliders moved apart (a teleport included), or
/// either was disabled, destroyed or deactivated, or stopped touching by layer. Delivered the same
/// way as <see cref="IZoneEnterHandler"/>, so the side that went inactive hears nothing.
/// </summary>
public interface IZoneExitHandler
{
    void OnZoneExit(Collider other);
}
