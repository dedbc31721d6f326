namespace Hollek.Engine.Scenes;

/// <summary>
/// Names, by their level-data type names, the services a scene cannot play without. When the
/// scene loads, each must be present once in the loaded scenes, on an active object; what is
/// missing, doubled or unknown is reported at load in the level-data error format, not found out
/// at the first use. Services templates carry it, so a chapter that forgets one is told at once.
/// </summary>
public sealed class RequiredServices : Component
{
    public List<string> services = new();
}
