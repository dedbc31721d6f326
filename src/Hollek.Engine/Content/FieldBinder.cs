using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>
/// Sets the fields of components (and of plain records inside them) from level data. Level data
/// may set public instance fields and fields marked <see cref="SerializeFieldAttribute"/>; values
/// are numbers, bools, texts, enums by name or number, vectors as lists, colours as lists or
/// "#RRGGBBAA", values of types other subsystems teach it (<see cref="FieldConverters"/>: layer masks as lists of layer names), lists and arrays, nested records as mappings, assets by name and references to
/// objects and components by path (resolved once the whole scene exists). Every fault is recorded
/// with its file, object and field, and the field keeps its default.
/// </summary>
internal sealed class FieldBinder
{
    /// <summary>The key that sets a component's enabled flag instead of a field.</summary>
    public const string EnabledKey = "enabled";

    /// <summary>
    /// Reflection results shared by all binders. The cached dictionaries are handed out as they
    /// are, so callers must only read them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldsByType = new();

    private readonly BuildContext context;

    public FieldBinder(BuildContext context)
    {
        this.context = context;
    }

    /// <summary>
    /// Each key is bound under its own guard, so one bad value costs that field alone. A key that
    /// is not a text is reported by the context and skipped.
    /// </summary>
    public void BindComponent(Component component, YamlMappingNode fields)
    {
        foreach (var (keyNode, valueNode) in fields.Children)
        {
            if (context.Key(keyNode, component.GetType().Name) is not { } key) continue;
            var fieldName = $"{component.GetType().Name}.{key}";
            // Tested before the field lookup, so a component's own field named "enabled" can't be
            // reached from level data. Inside a nested record the same key is an ordinary field
            // name.
            if (key == EnabledKey)
            {
                Guard(fieldName, valueNode, () => component.enabled = YamlFiles.Bool(valueNode));
                continue;
            }
            BindField(component, component.GetType(), key, valueNode, fieldName, component.GameObject);
        }
    }

    /// <summary>The settable fields of a type by name: public instance fields and marked non-public ones, base classes included.</summary>
    public static Dictionary<string, FieldInfo> SettableFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        // Stops short of Component, so the fields that Component itself declares are not settable.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(object); c = c.BaseType)
        {
            // The walk goes class by class with DeclaredOnly because reflection on a derived type
            // does not return the private fields of its base classes, and marked ones must be
            // found.
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() is null) continue;
                // The most derived class is visited first, so when a field hides a base field of
                // the same name, TryAdd keeps the derived one.
                map.TryAdd(f.Name, f);
            }
        }
        return map;
    });

    private void BindField(object target, Type type, string key, YamlNode valueNode, string fieldName, GameObject owner)
    {
        if (!SettableFields(type).TryGetValue(key, out var field))
        {
            context.Error(fieldName, $"{type.Name} has no field \"{key}\" that level data can set", YamlFiles.Line(valueNode));
            return;
        }
        var range = field.GetCustomAttribute<AllowedRangeAttribute>();
        void Bind() => Guard(fieldName, valueNode, () => Convert(valueNode, field.FieldType, owner, fieldName, v =>
        {
            range?.Check(v);
            field.SetValue(target, v);
        }));
        // An asset not loaded yet is set once the objects are built: beside the build it is loading
        // on a worker, which may not have begun it yet, and the build goes on meanwhile instead of
        // waiting or loading it itself. What level data sets on that field later is set after it.
        if (target is Component && (context.IsDeferred(target, field) || NotLoadedYet(field.FieldType, valueNode))) context.Defer(target, field, Bind);
        else Bind();
    }

    private bool NotLoadedYet(Type type, YamlNode node) =>
        typeof(IAsset).IsAssignableFrom(type) && node is YamlScalarNode && !YamlFiles.IsNull(node) && !context.Content.IsLoaded(type, YamlFiles.Text(node));

    /// <summary>
    /// Guards nest: a fault in a record's field is caught by that field's guard and the record is
    /// still assigned, while a fault in an array or list element has no guard of its own and
    /// reaches the field holding the whole collection, which is then not assigned.
    /// </summary>
    private void Guard(string fieldName, YamlNode node, Action bind)
    {
        try
        {
            bind();
        }
        catch (ContentException e)
        {
            // An exception without a line, such as the one for a missing asset, is reported at the
            // line of the field's value.
            context.Error(fieldName, e.Message, e.Line > 0 ? e.Line : YamlFiles.Line(node));
        }
        catch (Exception e)
        {
            // An asset loader or a record's constructor failing in its own way is still this field's fault.
            context.Error(fieldName, $"{e.GetType().Name}: {e.Message}", YamlFiles.Line(node));
        }
    }

    /// <summary>Converts a node to a value of the given type and hands it to <paramref name="assign"/>, at once or, for references, after the scene is built.</summary>
    private void Convert(YamlNode node, Type type, GameObject owner, string fieldName, Action<object?> assign)
    {
        // A nullable is unwrapped first, so a float? takes either null or whatever a float takes.
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            if (YamlFiles.IsNull(node)) assign(null);
            else Convert(node, underlying, owner, fieldName, assign);
            return;
        }
        if (IsReference(type))
        {
            if (YamlFiles.IsNull(node))
            {
                assign(null);
                return;
            }
            // The context stamps the reference with the current file and object path now, since
            // both will have moved on by the time it is resolved.
            context.AddReference(new PendingReference(owner, YamlFiles.Text(node), type, assign, fieldName, YamlFiles.Line(node)));
            return;
        }
        if (typeof(IAsset).IsAssignableFrom(type))
        {
            if (YamlFiles.IsNull(node))
            {
                assign(null);
                return;
            }
            var name = YamlFiles.Text(node);
            var asset = context.Content.Load(type, name) ?? throw new ContentException($"no {type.Name} named \"{name}\"");
            assign(asset);
            return;
        }
        if (type.IsArray)
        {
            var sequence = YamlFiles.Sequence(node);
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, sequence.Children.Count);
            for (var i = 0; i < array.Length; i++)
            {
                // A copy for each turn, because a queued reference runs its callback after the
                // loop. With three elements, the shared i would by then be 3, outside the array.
                var index = i;
                Convert(sequence.Children[i], element, owner, $"{fieldName}[{i}]", v => array.SetValue(v, index));
            }
            // Reference elements may still be null here; their callbacks fill this same array
            // instance later.
            assign(array);
            return;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var sequence = YamlFiles.Sequence(node);
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < sequence.Children.Count; i++)
            {
                // Reserves the slot before converting, since the callback writes by index and a
                // reference may write it long after. The placeholder is the default for value
                // types and null for classes.
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                var index = i;
                Convert(sequence.Children[i], element, owner, $"{fieldName}[{i}]", v => list[index] = v);
            }
            assign(list);
            return;
        }
        assign(ConvertValue(node, type, owner, fieldName));
    }

    private object? ConvertValue(YamlNode node, Type type, GameObject owner, string fieldName)
    {
        if (type == typeof(string)) return YamlFiles.IsNull(node) ? null : YamlFiles.Text(node);
        if (type == typeof(bool)) return YamlFiles.Bool(node);
        if (type == typeof(float)) return YamlFiles.Float(node);
        if (type == typeof(int)) return YamlFiles.Int(node);
        if (type == typeof(double)) return Parsed<double>(node, "a number", NumberStyles.Float);
        if (type == typeof(long)) return Parsed<long>(node, "a whole number", NumberStyles.Integer);
        if (type.IsEnum) return Enum(node, type);
        if (type == typeof(Vector2))
        {
            var v = Floats(node, 2, 2);
            return new Vector2(v[0], v[1]);
        }
        if (type == typeof(Vector3))
        {
            var v = Floats(node, 2, 3);
            return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f);
        }
        if (type == typeof(Vector4))
        {
            var v = Floats(node, 4, 4);
            return new Vector4(v[0], v[1], v[2], v[3]);
        }
        if (type == typeof(Quaternion)) return Rotation(node);
        if (type == typeof(Color)) return ColorValue(node);
        if (FieldConverters.TryRead(type, node, context.Runtime.Project, out var converted)) return converted;
        if (typeof(Delegate).IsAssignableFrom(type) || type.IsInterface || type.IsAbstract || type.IsPointer ||
            (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
            throw new ContentException($"a {type.Name} cannot be set from level data");
        return Record(node, type, owner, fieldName);
    }

    /// <summary>A plain record: a class or struct whose settable fields come from a mapping.</summary>
    private object Record(YamlNode node, Type type, GameObject owner, string fieldName)
    {
        var mapping = YamlFiles.Mapping(node);
        // Starts from a fresh instance, so keys left out of the mapping get the new record's own
        // defaults, not values from the object the field held before. A struct is boxed here,
        // which lets SetValue fill it in place.
        var record = Activator.CreateInstance(type)!;
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            var key = YamlFiles.Key(keyNode);
            // Assigning a struct copies it out of its box, so a reference resolved later would be
            // written to the box and never reach the copy. The throw abandons the whole record,
            // not just this key.
            if (type.IsValueType && IsReferenceField(type, key))
                throw new ContentException($"{type.Name}.{key}: references inside a struct cannot be set from level data", YamlFiles.Line(valueNode));
            BindField(record, type, key, valueNode, $"{fieldName}.{key}", owner);
        }
        return record;
    }

    /// <summary>
    /// An unknown key gives false here and is reported by BindField instead.
    /// </summary>
    private static bool IsReferenceField(Type type, string key) =>
        SettableFields(type).TryGetValue(key, out var f) && IsReference(f.FieldType);

    public static bool IsReference(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    public static Quaternion Rotation(YamlNode node)
    {
        if (node is YamlScalarNode) return Rotations.FromZ(YamlFiles.Float(node));
        var v = Floats(node, 3, 3);
        return Rotations.FromEuler(new Vector3(v[0], v[1], v[2]));
    }

    public static float[] Floats(YamlNode node, int min, int max)
    {
        var sequence = YamlFiles.Sequence(node);
        var count = sequence.Children.Count;
        if (count < min || count > max)
        {
            var expected = min == max ? $"{min}" : $"{min} to {max}";
            throw new ContentException($"expected a list of {expected} numbers, found {count}", YamlFiles.Line(node));
        }
        // A loop: LINQ from nodes to numbers is compiled at run time, on the first build's critical path.
        var numbers = new float[count];
        for (var i = 0; i < count; i++) numbers[i] = YamlFiles.Float(sequence.Children[i]);
        return numbers;
    }

    public static Color ColorValue(YamlNode node)
    {
        if (node is YamlScalarNode)
        {
            var text = YamlFiles.Text(node);
            return Color.TryParseHex(text, out var c) ? c : throw new ContentException($"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found \"{text}\"", YamlFiles.Line(node));
        }
        // Alpha defaults to 1 when the list has three numbers.
        var v = Floats(node, 3, 4);
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
    }

    private static object Enum(YamlNode node, Type type)
    {
        var text = YamlFiles.Text(node);
        // Numbers are tried first and converted without a check against the defined members, so
        // combined flags can be written as a number, such as 3 for members 1 and 2.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return System.Enum.ToObject(type, number);
        // TryParse also accepts comma-separated names; IsDefined then refuses a combination that
        // has no member of its own. Names are case-sensitive.
        if (System.Enum.TryParse(type, text, ignoreCase: false, out var value) && System.Enum.IsDefined(type, value!)) return value!;
        throw new ContentException($"expected one of {string.Join(", ", System.Enum.GetNames(type))}, found \"{text}\"", YamlFiles.Line(node));
    }

    /// <summary>
    /// Parses with the invariant culture, so "1.5" reads the same whatever the machine's decimal
    /// separator. The style sets what is allowed: Integer refuses "1.5", Float takes it and
    /// exponents too.
    /// </summary>
    private static T Parsed<T>(YamlNode node, string expected, NumberStyles style) where T : INumberBase<T>
    {
        var text = YamlFiles.Text(node);
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var value)) return value;
        throw new ContentException($"expected {expected}, found \"{text}\"", YamlFiles.Line(node));
    }
}
