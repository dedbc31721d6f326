namespace Hollek.Engine.Physics;

/// <summary>Lists whose items know their own index (their slot), so that removal costs no search.</summary>
internal static class Slots
{
    /// <summary>Removes by moving the last item into the hole, keeping each item's slot number right.</summary>
    public static void RemoveAt<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        var last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }
}
