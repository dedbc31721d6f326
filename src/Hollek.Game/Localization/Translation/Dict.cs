namespace Hollek.Game.Localization.Translation;

/// <summary>A string-to-string table that keeps its entries in the order they were first added.</summary>
public sealed class Dict
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public int GetCount() => values.Count;

    public string? Get(string key) => values.TryGetValue(key, out var value) ? value : null;

    /// <summary>Inserts or replaces.</summary>
    public void Set(string key, string value)
    {
        if (!values.ContainsKey(key)) order.Add(key);
        values[key] = value;
    }

    public void Remove(string key)
    {
        if (values.Remove(key)) order.Remove(key);
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public string[] GetKeys() => order.ToArray();

    public string[] GetValues() => order.Select(k => values[k]).ToArray();
}
