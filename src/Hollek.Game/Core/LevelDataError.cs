using Hollek.Engine.Content;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core;

/// <summary>A component's own check of its settings, reported in the words the scene reader uses: file, object, field, fault.</summary>
public static class LevelDataError
{
    public static void Report(Component component, string field, string problem)
    {
        var go = component.GameObject;
        var error = new ContentError($"scenes/{go.Scene.Name}.yaml", go.Path, $"{component.GetType().Name}.{field}", problem);
        component.Runtime.Log.Error(error.ToString());
    }
}
