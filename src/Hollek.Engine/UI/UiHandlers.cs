using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>How UI events reach components: the handler interfaces on an object, called one by one, a throwing handler logged and passed over.</summary>
internal sealed class UiHandlers(Log log)
{
    private readonly List<Component> scratch = new();

    /// <summary>Runs a handler on every enabled component of <paramref name="target"/> that has it; the event travels as an argument, so the calls need no closures.</summary>
    public void Execute<T>(GameObject target, PointerEventData? data, Action<T, PointerEventData> call) where T : class
    {
        // Handlers may add or remove components of the object they run on.
        var start = scratch.Count;
        scratch.AddRange(target.Components);
        for (var i = start; i < scratch.Count; i++)
        {
            if (scratch[i] is not T handler || !scratch[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data!);
            }
            catch (Exception e)
            {
                log.Error($"{scratch[i]}: {typeof(T).Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        scratch.RemoveRange(start, scratch.Count - start);
    }

    /// <summary>The nearest object from <paramref name="from"/> up that has an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? HandlerObject<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }
}
