namespace Hollek.Game.Core;

/// <summary>Names of objects that code finds by name.</summary>
public static class GameObjectNames
{
    public const string HOLLEK = "Hollek";
    public const string CAMERA_BOUNDS = "CameraBounds";
    public const string FORCE_FIELD = "ForceField";
}
