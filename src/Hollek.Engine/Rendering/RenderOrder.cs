using System.Numerics;
using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Rendering;

/// <summary>
/// The draw order of renderers: sorting layer (back to front, as listed in content/project.yaml),
/// then order in layer (low first), then depth (far first), then the order they were enabled.
/// Depth is z along the view axis (<see cref="TransparencySortMode.Orthographic"/>, the default)
/// or the distance from the camera (<see cref="TransparencySortMode.Perspective"/>).
/// A sorting layer that the project does not list is drawn as "Default" and reported once.
/// </summary>
public sealed class RenderOrder
{
    private const string FallbackLayer = "Default";

    private readonly Dictionary<string, int> layerIndex = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly int fallbackIndex;
    private Entry[] entries = new Entry[64];

    public RenderOrder(IReadOnlyList<string> sortingLayers, Log log)
    {
        this.log = log;
        for (var i = 0; i < sortingLayers.Count; i++) layerIndex.TryAdd(sortingLayers[i], i);
        fallbackIndex = layerIndex.TryGetValue(FallbackLayer, out var d) ? d : 0;
    }

    /// <summary>The position of a sorting layer from the back; unknown layers sort as "Default".</summary>
    public int LayerIndex(string layer)
    {
        if (layerIndex.TryGetValue(layer, out var index)) return index;
        if (reported.Add(layer)) log.Warning($"Unknown sorting layer \"{layer}\"; drawn as {FallbackLayer}. Sorting layers are listed in content/project.yaml.");
        return fallbackIndex;
    }

    /// <summary>
    /// Sorts the list into draw order. Each renderer's place is read once; a list still in order
    /// (no key changed since the last sort, the usual frame) is left as it is after one pass.
    /// </summary>
    /// <returns>Whether the list had to be reordered.</returns>
    public bool Sort(List<Renderer> renderers) => Sort(renderers, TransparencySortMode.Orthographic, Vector3.Zero);

    /// <summary>Sorts the list into the draw order of a camera at <paramref name="viewer"/> that sorts by <paramref name="mode"/>.</summary>
    /// <returns>Whether the list had to be reordered.</returns>
    public bool Sort(List<Renderer> renderers, TransparencySortMode mode, Vector3 viewer)
    {
        var byDistance = mode == TransparencySortMode.Perspective;
        var count = renderers.Count;
        if (entries.Length < count) entries = new Entry[Math.Max(count, entries.Length * 2)];
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (!ReferenceEquals(r.sortedLayerName, r.sortingLayer))
            {
                r.sortedLayerIndex = LayerIndex(r.sortingLayer);
                r.sortedLayerName = r.sortingLayer;
            }
            var position = r.Transform.Position;
            var depth = byDistance ? Vector3.Distance(position, viewer) : position.Z;
            entries[i] = new Entry(r.sortedLayerIndex, r.orderInLayer, depth, r.enableSequence, r);
            if (inOrder && i > 0 && EntryComparer.Instance.Compare(entries[i - 1], entries[i]) > 0) inOrder = false;
        }
        if (!inOrder) Array.Sort(entries, 0, count, EntryComparer.Instance);
        for (var i = 0; i < count; i++)
        {
            if (!inOrder) renderers[i] = entries[i].Renderer;
            entries[i] = default;
        }
        return !inOrder;
    }

    private readonly record struct Entry(int Layer, int Order, float Depth, long Sequence, Renderer Renderer);

    private sealed class EntryComparer : IComparer<Entry>
    {
        public static readonly EntryComparer Instance = new();

        public int Compare(Entry a, Entry b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
