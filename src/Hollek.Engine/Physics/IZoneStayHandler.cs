namespace Hollek.Engine.Physics;

/// <summary>Told after every physics step in which the overlap that <see cref="IZoneEnterHandler"/> announced goes on; delivered the same way.</summary>
public interface IZoneStayHandler
{
    void OnZoneStay(Collider other);
}
