namespace Hollek.Engine.Physics;

/// <summary>
/// Told once when an announced contact ends: the colliders separated, or either was disabled,
/// destroyed or deactivated. The contact carries the last points and normal it had.
/// </summary>
public interface IContactExitHandler
{
    void OnContactExit(Contact contact);
}
