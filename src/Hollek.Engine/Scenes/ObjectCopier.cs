using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hollek.Engine.Content;

namespace Hollek.Engine.Scenes;

/// <summary>
/// Deep copies of object trees. Every field of every component is copied, private ones included:
/// references to objects, transforms and components inside the copied tree point into the copy,
/// references outside it stay; lists, arrays, sets, dictionaries and the game's own plain records
/// are copied deeply (shared parts stay shared); assets and foreign library objects are shared;
/// fields marked <see cref="NotCopiedAttribute"/> keep what the copy's own constructor gave them
/// (a copied component starts them as a new one does), types so marked start at their default; delegates
/// whose target lies inside the tree are rebound to the copy of that target.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Assembly, bool> OwnAssemblies = new();

    /// <summary>
    /// Compared by reference, so two equal records stay two copies. Nothing empties it: a second
    /// Copy on the same instance would also refill the components of the first, so use one copier
    /// per copy.
    /// </summary>
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly Runtime runtime;

    public ObjectCopier(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Copies the tree under <paramref name="parent"/> (or the active scene root), switched off until placed.</summary>
    public GameObject Copy(GameObject original, Transform? parent)
    {
        var scene = parent?.GameObject.scene ?? runtime.Scenes.ActiveScene;
        var copy = CopyTree(original, parent, scene);
        // Runs once the whole tree is mapped, so a field can refer to an object or component that
        // comes later in the tree. The snapshot is needed because CopyFields adds entries to the
        // map.
        foreach (var (from, to) in map.ToArray())
            if (from is Component source) CopyFields(source, (Component)to);
        return copy;
    }

    private GameObject CopyTree(GameObject original, Transform? parent, Scene scene)
    {
        var copy = GameObject.CreateDormant(runtime, original.Name, parent, scene);
        // Written straight to the field, not through Lifecycle, so no enabling or disabling hook
        // runs.
        copy.activeSelf = original.activeSelf;
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.components)
        {
            // Only components already destroyed are left out; one merely waiting in the destroy
            // queue is still copied. References to a skipped component keep pointing at the
            // original.
            if (c.destroyed) continue;
            var component = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            component.enabled = c.enabled;
            // Add sets the owner and hooks, but on an object active in the hierarchy it would also
            // run OnCreate at once, before the fields are filled. The copy must therefore still be
            // dormant here.
            runtime.Lifecycle.Add(copy, component);
            map[c] = component;
        }
        foreach (var child in original.Transform.children.ToArray())
            CopyTree(child.GameObject, copy.Transform, scene);
        return copy;
    }

    private void CopyFields(object source, object target)
    {
        foreach (var f in Fields(source.GetType()))
        {
            // A component's copy is built by its constructor: what it is not given is what a new one starts with.
            if (f.GetCustomAttribute<NotCopiedAttribute>() is null) f.SetValue(target, CopyValue(f.GetValue(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
            case IAsset:
            case Type:
                return value;
            // Must come before the field-by-field copy below, which would otherwise drag in
            // objects outside the tree.
            case EngineObject or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return Rebind(d);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal) || IsNumericsType(type)) return value;
        // Reached for array and collection elements as well as fields, so a marked class leaves
        // null in its place.
        if (type.GetCustomAttribute<NotCopiedAttribute>() is not null) return Default(type);
        if (map.TryGetValue(value, out var done)) return done;
        if (value is Array array) return CopyArray(array);
        if (type.IsGenericType && IsCopiedCollection(type.GetGenericTypeDefinition())) return CopyCollection(value, type);
        if (!IsOwnType(type)) return value;
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        // Mapped before its fields are filled: if A refers to B and B back to A, the inner visit
        // finds A's copy here. Structs are boxed anew on each read, so mapping them would serve
        // nothing.
        if (!type.IsValueType) map[value] = copy;
        CopyFields(value, copy);
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        map[array] = copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private object CopyCollection(object value, Type type)
    {
        // Refilled item by item, so keys that hash by identity are placed by the hash of their
        // copies.
        var copy = Activator.CreateInstance(type)!;
        map[value] = copy;
        switch (value)
        {
            case IDictionary dictionary:
                var target = (IDictionary)copy;
                foreach (DictionaryEntry e in dictionary) target[CopyValue(e.Key)!] = CopyValue(e.Value);
                break;
            case IList list:
                var targetList = (IList)copy;
                foreach (var item in list) targetList.Add(CopyValue(item));
                break;
            default:
                // Sets and queues have no common non-generic add; their generic Add/Enqueue is found once per type.
                var add = type.GetMethod("Add") ?? type.GetMethod("Enqueue") ?? type.GetMethod("Push")!;
                var items = ((IEnumerable)value).Cast<object?>().ToArray();
                // A stack enumerates from the top: pushed 1, 2, 3 it yields 3, 2, 1. Reversing
                // restores push order, so 3 is on top again.
                if (type.GetGenericTypeDefinition() == typeof(Stack<>)) Array.Reverse(items);
                foreach (var item in items) add.Invoke(copy, new[] { CopyValue(item) });
                break;
        }
        return copy;
    }

    private Delegate? Rebind(Delegate d)
    {
        Delegate? result = null;
        // Each entry of a multicast delegate has its own target, so entries are rebound singly and
        // recombined in order. Static methods and targets not in the map keep the original entry.
        foreach (var single in d.GetInvocationList())
        {
            var rebound = single.Target is not null && map.TryGetValue(single.Target, out var target)
                ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
                : single;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks the base classes because reflection does not return their private fields from a
        // derived type. Stopping at Component keeps owner, flags and list slots out of the copy.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
            list.AddRange(c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral));
        return list.ToArray();
    });

    /// <summary>
    /// Matches exact types only; a game class derived from List goes through the field-by-field
    /// copy instead.
    /// </summary>
    private static bool IsCopiedCollection(Type definition) =>
        definition == typeof(List<>) || definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>) ||
        definition == typeof(Queue<>) || definition == typeof(Stack<>);

    private static bool IsNumericsType(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) ||
        type == typeof(Matrix4x4) || type == typeof(Mathematics.Color);

    /// <summary>Types of the engine and of the assemblies built on it are records to copy; anything else is shared.</summary>
    private static bool IsOwnType(Type type) => OwnAssemblies.GetOrAdd(type.Assembly, static a =>
    {
        var engine = typeof(Component).Assembly;
        var name = engine.GetName().Name;
        // Counts direct references only, compared by simple name.
        return a == engine || a.GetReferencedAssemblies().Any(r => r.Name == name);
    });

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
