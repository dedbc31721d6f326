namespace Hollek.Engine.Scenes;

/// <summary>
/// An object of a scene: name, tag, physics layer, active flag, transform and components.
/// Objects made with the public constructor join the active scene of the current runtime and are
/// live at once; objects built by the scene reader come up together once the scene is read.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool pendingDestroy;
    internal Scene scene;
    private int layer;

    public GameObject(string name = "GameObject")
        : this(Runtime.Current ?? throw new InvalidOperationException("No runtime is current on this thread."), name)
    {
    }

    /// <summary>A live object under <paramref name="parent"/>, or at the root of the runtime's active scene.</summary>
    public GameObject(Runtime runtime, string name, Transform? parent = null)
        : this(runtime, name, parent, parent?.GameObject.scene ?? runtime.Scenes.ActiveScene, dormant: false)
    {
    }

    private GameObject(Runtime runtime, string name, Transform? parent, Scene scene, bool dormant)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        this.scene = scene;
        if (parent is null)
        {
            scene.roots.Add(this);
            activeInHierarchy = !dormant;
        }
        else
        {
            Transform.AttachTo(parent);
            activeInHierarchy = !dormant && parent.GameObject.activeInHierarchy;
        }
    }

    /// <summary>An object that stays off, whatever its flag, until the builder brings its root up.</summary>
    internal static GameObject CreateDormant(Runtime runtime, string name, Transform? parent, Scene scene) =>
        new(runtime, name, parent, scene, dormant: true);

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene => scene;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    public IReadOnlyList<Component> Components => components;

    /// <summary>"/Root/Child/Grandchild": the path used by level data and error messages.</summary>
    public string Path => Transform.Parent is { } p ? p.GameObject.Path + "/" + Name : "/" + Name;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        Runtime.Lifecycle.ActiveSelfChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Runtime.Lifecycle.Add(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return Runtime.Lifecycle.Add(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component of type T (a class or an interface) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>The first T on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends every T on this object and its descendants, depth first in child order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Runs every method called <paramref name="message"/> on every component of this object,
    /// enabled or not. Nothing happens on an inactive object or when no component has the method.
    /// </summary>
    public void SendMessage(string message, object? argument = null)
    {
        if (!ActiveInHierarchy) return;
        Messages.Send(this, message, argument);
    }

    /// <summary>Marks the object and its descendants for destruction at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.QueueDestroy(this);

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds) => Runtime.Routines.Delay(null, Destroy, seconds, unscaled: false);

    public override string ToString() => Path;
}
