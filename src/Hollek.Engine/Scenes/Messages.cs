using System.Buffers;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Hollek.Engine.Scenes;

/// <summary>
/// Named messages: every method of the given name on every component of an object runs, public
/// or not, enabled or not. A method with one parameter takes the argument when it fits; one with
/// none runs when there is no argument or no one-parameter form accepts it. The methods of each
/// class are looked up and compiled to delegates once, so a message costs no reflection after that.
/// </summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Cache = new();

    private sealed record Receiver(Type? Parameter, Action<Component, object?> Invoke);

    public static void Send(GameObject target, string message, object? argument)
    {
        // Receivers may add or remove components, or send messages of their own, while this one goes round.
        var count = target.components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        target.components.CopyTo(components);
        try
        {
            for (var i = 0; i < count; i++)
                if (!components[i].destroyed) Deliver(components[i], message, argument);
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }
    }

    /// <summary>Runs the method called <paramref name="message"/> on one component; false when it has none that fits.</summary>
    public static bool Deliver(Component c, string message, object? argument)
    {
        var receivers = Cache.GetOrAdd((c.GetType(), message), static key => Build(key.Item1, key.Item2));
        var chosen = Choose(receivers, argument);
        if (chosen is null) return false;
        try
        {
            chosen.Invoke(c, argument);
        }
        catch (Exception e)
        {
            c.Runtime.Log.Error($"{c}: message {message}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        return true;
    }

    /// <summary>True when the class has a method that the message would run.</summary>
    public static bool Handles(Type componentType, string message) =>
        Cache.GetOrAdd((componentType, message), static key => Build(key.Item1, key.Item2)).Length > 0;

    private static Receiver? Choose(Receiver[] receivers, object? argument)
    {
        Receiver? none = null;
        foreach (var r in receivers)
        {
            if (r.Parameter is null) none ??= r;
            else if (argument is not null && r.Parameter.IsInstanceOfType(argument)) return r;
        }
        if (none is not null) return none;
        if (argument is null)
            foreach (var r in receivers)
                if (r.Parameter is { IsValueType: false }) return r;
        return null;
    }

    private static Receiver[] Build(Type type, string name)
    {
        var found = new List<Receiver>();
        var signatures = new HashSet<Type?>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (parameters.Length > 1) continue;
                var parameter = parameters.Length == 1 ? parameters[0].ParameterType : null;
                if (parameter is { IsByRef: true }) continue;
                // The most derived declaration of each signature wins, as a virtual call would.
                if (!signatures.Add(parameter)) continue;
                found.Add(new Receiver(parameter, Compile(t, m, parameter)));
            }
        }
        return found.ToArray();
    }

    private static Action<Component, object?> Compile(Type declaring, MethodInfo method, Type? parameter)
    {
        var component = Expression.Parameter(typeof(Component), "c");
        var argument = Expression.Parameter(typeof(object), "a");
        var target = Expression.Convert(component, declaring);
        Expression call = parameter is null
            ? Expression.Call(target, method)
            : Expression.Call(target, method, Expression.Convert(argument, parameter));
        return Expression.Lambda<Action<Component, object?>>(call, component, argument).Compile();
    }
}
