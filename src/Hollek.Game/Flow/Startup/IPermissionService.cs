namespace Hollek.Game.Flow.Startup;

/// <summary>The device's run-time permissions (a touch device's storage permission).</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the player; exactly one of the callbacks is called per permission, at some later frame or never.</summary>
    void Request(string[] permissions, Action<string> granted, Action<string> denied);
}
