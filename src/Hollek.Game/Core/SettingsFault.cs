using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>How a component reports a fault in its own level data: its object, its field and what is wrong.</summary>
public static class SettingsFault
{
    public static void Report(Component component, string field, string fault) =>
        component.Runtime.Log.Error($"{component.GameObject.Path}: field {component.GetType().Name}.{field}: {fault}");
}
