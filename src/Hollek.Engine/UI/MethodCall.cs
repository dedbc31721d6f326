using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.UI;

/// <summary>
/// A method of a component, named in level data, with an optional argument:
/// <c>{ target: ../Menu#GameManager, method: LoadLevel, argument: game }</c>. The argument is
/// written as text and handed over as the type the method takes (text, a whole or decimal number,
/// true/false, or an enum's name); <see cref="objectArgument"/> hands over an object instead (or
/// its transform, or its component of the type the method takes). The method runs like a message
/// (<see cref="Messages.Deliver"/>): public or not, compiled once per class.
/// </summary>
public sealed class MethodCall
{
    private static readonly ConcurrentDictionary<(Type, string), Type?[]> Signatures = new();

    public Component? target;
    public string method = "";
    public string? argument;
    public GameObject? objectArgument;

    [NotCopied] private Type? checkedType;
    [NotCopied] private object? convertedArgument;
    [NotCopied] private Type? parameter;
    [NotCopied] private string? problem;
    [NotCopied] private bool reported;

    /// <summary>Runs the method; false, with the fault reported once under <paramref name="field"/> of <paramref name="owner"/>, when it cannot.</summary>
    public bool Invoke(Component owner, string field)
    {
        if (!Check(owner, field)) return false;
        var value = objectArgument is null ? convertedArgument : ObjectFor(parameter!, objectArgument);
        if (objectArgument is not null && value is null)
            return Report(owner, field, $"{objectArgument.Path} has no {parameter!.Name} for {target!.GetType().Name}.{method}");
        return Messages.Deliver(target!, method, value);
    }

    /// <summary>Finds the method and converts the argument; false, with the fault reported once, when that fails.</summary>
    public bool Check(Component owner, string field)
    {
        if (!EngineObject.IsLive(target)) return Report(owner, field, "the call has no target (or its target was destroyed)");
        if (target.GetType() != checkedType)
        {
            checkedType = target.GetType();
            problem = Resolve(checkedType);
            reported = false;
        }
        return problem is null || Report(owner, field, problem);
    }

    private string? Resolve(Type type)
    {
        convertedArgument = null;
        parameter = null;
        if (string.IsNullOrEmpty(method)) return "the call names no method";
        var signatures = Signatures.GetOrAdd((type, method), static key => Find(key.Item1, key.Item2));
        if (signatures.Length == 0) return $"{type.Name} has no method {method} with one parameter or none";
        if (objectArgument is not null)
        {
            parameter = signatures.FirstOrDefault(p => p is not null && IsObjectParameter(p));
            return parameter is null ? $"{type.Name}.{method} takes no object, transform or component" : null;
        }
        if (argument is null)
            return signatures.Contains(null) ? null : $"{type.Name}.{method} needs an argument";
        // A text parameter takes anything, so the typed forms are tried first.
        foreach (var p in signatures.Where(p => p is not null).OrderBy(p => p == typeof(string)))
        {
            if (!TryConvert(argument, p!, out var value)) continue;
            parameter = p;
            convertedArgument = value;
            return null;
        }
        var takes = string.Join(" or ", signatures.Where(p => p is not null).Select(p => p!.Name));
        return takes.Length == 0
            ? $"{type.Name}.{method} takes no argument, but the call gives \"{argument}\""
            : $"the argument \"{argument}\" does not fit {type.Name}.{method}, which takes {takes}";
    }

    private static Type?[] Find(Type type, string name)
    {
        var found = new List<Type?>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1 || ps.Length == 1 && ps[0].ParameterType.IsByRef) continue;
                var p = ps.Length == 0 ? null : ps[0].ParameterType;
                if (!found.Contains(p)) found.Add(p);
            }
        return found.ToArray();
    }

    private static bool IsObjectParameter(Type p) =>
        p == typeof(GameObject) || p == typeof(Transform) || typeof(Component).IsAssignableFrom(p);

    private static object? ObjectFor(Type p, GameObject go)
    {
        if (p == typeof(GameObject)) return go;
        if (p == typeof(Transform)) return go.Transform;
        return go.GetComponent(p);
    }

    private static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(string)) value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, invariant, out var i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, invariant, out var f)) value = f;
        else if (type == typeof(double) && double.TryParse(text, NumberStyles.Float, invariant, out var d)) value = d;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.Integer, invariant, out var l)) value = l;
        else if (type == typeof(bool) && bool.TryParse(text, out var b)) value = b;
        else if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: false, out var e) && Enum.IsDefined(type, e!)) value = e;
        return value is not null;
    }

    private bool Report(Component owner, string field, string message)
    {
        if (!reported)
        {
            reported = true;
            owner.Runtime.Log.Error($"{owner.GameObject.Path}: {field}: {message}");
        }
        return false;
    }
}
