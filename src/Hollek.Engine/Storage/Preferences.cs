using System.Buffers;
using System.Text.Json;
using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Storage;

/// <summary>
/// Persistent key-value preferences (strings, integers, floats) kept in "preferences.json" in the
/// data folder. Changes are written by <see cref="Save"/>, which the frame loop calls at the end of
/// any frame that changed something (the data folder's writer takes it from there), so a slider dragged for a second writes the file once a frame
/// at most. A missing or unreadable file starts empty and is reported once; a value of the wrong
/// kind gives the default and is reported once per key.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Far more than every option and binding the game keeps; a larger file is not ours.</summary>
    public const int MaxLength = 1 << 20;

    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> wrongKindReported = new(StringComparer.Ordinal);
    private readonly DataFolder folder;
    private readonly string path;
    private readonly Log log;

    public Preferences(DataFolder folder, Log log)
    {
        this.folder = folder;
        path = folder.File(FileName);
        this.log = log;
        Load();
    }

    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void DeleteAll()
    {
        IsDirty |= values.Count > 0;
        values.Clear();
    }

    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        return WrongKind(key, "text", fallback);
    }

    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        return WrongKind(key, "whole number", fallback);
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        return WrongKind(key, "number", fallback);
    }

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>Writes the file if anything changed since the last write; in a read-only data folder the changes last for the run.</summary>
    public void Save()
    {
        if (!IsDirty || !folder.IsWritable) return;
        var bytes = Serialize();
        folder.Writer.Queue(() => AtomicFile.WriteAllBytes(path, bytes), ReportWriteFailure, path);
        IsDirty = false;
    }

    /// <summary>The values as an indented JSON object, written element by element: the serializer's reflection would cost its first write more than the disk does.</summary>
    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void ReportWriteFailure(Exception e) => log.Error($"Cannot write the preferences {path}: {e.Message}");

    private T WrongKind<T>(string key, string kind, T fallback)
    {
        if (wrongKindReported.Add(key))
            log.Warning($"The preference \"{key}\" in {path} is not a {kind}; using the default {fallback}");
        return fallback;
    }

    private void Set(string key, JsonElement value)
    {
        wrongKindReported.Remove(key);
        values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, MaxLength, out var length)
                ?? throw new JsonException($"the file is {length} bytes, more than preferences can be");
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            values.Clear();
            log.Warning($"Preferences {path} could not be read ({e.Message}); starting with defaults.");
        }
    }
}
