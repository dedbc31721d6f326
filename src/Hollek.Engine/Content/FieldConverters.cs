using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Readers for value types that belong to other subsystems (a physics layer mask, say), so the
/// field binder can set fields of those types without knowing the subsystems. A reader throws
/// <see cref="ContentException"/> for a value it cannot use, as the binder's own readers do.
/// </summary>
internal static class FieldConverters
{
    private static readonly ConcurrentDictionary<Type, Func<YamlNode, ProjectSettings, object>> Readers = new();

    public static void Register<T>(Func<YamlNode, ProjectSettings, T> read) where T : notnull =>
        Readers[typeof(T)] = (node, project) => read(node, project);

    public static bool TryRead(Type type, YamlNode node, ProjectSettings project, out object? value)
    {
        if (Readers.TryGetValue(type, out var read))
        {
            value = read(node, project);
            return true;
        }
        value = null;
        return false;
    }
}
