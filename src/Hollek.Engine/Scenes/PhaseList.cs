namespace Hollek.Engine.Scenes;

/// <summary>
/// The components that receive one per-frame hook, in the order they started. Removal leaves a
/// hole that is closed after the pass, so a hook may disable or destroy any component, itself
/// included, while the list is being walked; components added during a pass wait for the next.
/// </summary>
internal sealed class PhaseList
{
    private readonly List<Component?> items = new();
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private int holes;

    public PhaseList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count - holes;

    public void Add(Component c)
    {
        if (getSlot(c) >= 0) return;
        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes++;
    }

    /// <summary>Calls <paramref name="hook"/> on each member present when the pass began.</summary>
    public void Run(Action<Component> hook, Action<Component, Exception> onError)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            if (c is null) continue;
            try
            {
                hook(c);
            }
            catch (Exception e)
            {
                onError(c, e);
            }
        }
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            setSlot(c, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
