using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Hollek.Engine.Content;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Animation;

/// <summary>
/// Compiled writers of a float curve value into a component field (float, double, int, long or
/// bool), so that animating a field costs no reflection and no boxing per frame. Only fields that
/// level data may set can be animated. Made once per class and field.
/// </summary>
internal static class FieldSetters
{
    private static readonly ConcurrentDictionary<(Type, string), Setter> Cache = new();

    /// <summary>A compiled writer, whether the field holds whole values (sampled without blending), or why there is none.</summary>
    internal sealed record Setter(Action<Component, float>? Write, bool Discrete, string? Problem);

    public static Setter For(Type type, string field) => Cache.GetOrAdd((type, field), static key => Build(key.Item1, key.Item2));

    private static Setter Build(Type type, string name)
    {
        if (!FieldBinder.SettableFields(type).TryGetValue(name, out var field))
            return new Setter(null, false, $"{type.Name} has no field \"{name}\" that can be animated");
        var component = Expression.Parameter(typeof(Component), "c");
        var value = Expression.Parameter(typeof(float), "v");
        var target = Expression.Field(Expression.Convert(component, field.DeclaringType!), field);
        var rounded = Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, value);
        Expression? converted = field.FieldType switch
        {
            var t when t == typeof(float) => value,
            var t when t == typeof(double) => Expression.Convert(value, typeof(double)),
            var t when t == typeof(int) => Expression.Convert(rounded, typeof(int)),
            var t when t == typeof(long) => Expression.Convert(rounded, typeof(long)),
            var t when t == typeof(bool) => Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f)),
            _ => null,
        };
        if (converted is null)
            return new Setter(null, false, $"{type.Name}.{name} is a {field.FieldType.Name}; only number and bool fields can be animated");
        var write = Expression.Lambda<Action<Component, float>>(Expression.Assign(target, converted), component, value).Compile();
        return new Setter(write, field.FieldType != typeof(float) && field.FieldType != typeof(double), null);
    }
}
