namespace Hollek.Engine.Physics;

/// <summary>Told after every physics step in which an announced contact goes on, sleeping bodies included; delivered the same way.</summary>
public interface IContactStayHandler
{
    void OnContactStay(Contact contact);
}
