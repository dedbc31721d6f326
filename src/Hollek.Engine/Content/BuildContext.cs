using System.Reflection;
using Hollek.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Content;

/// <summary>What one build of level data into objects has in hand: the file being read, where errors go, and the references still to resolve.</summary>
internal sealed class BuildContext
{
    private readonly List<PendingReference> references = new();
    private readonly List<(string File, string ObjectPath, Action Bind)> deferred = new();
    private readonly HashSet<(object, FieldInfo)> deferredFields = new();

    public BuildContext(Runtime runtime, Scene scene, string file)
    {
        Runtime = runtime;
        Scene = scene;
        File = file;
    }

    public Runtime Runtime { get; }

    public ContentStore Content => Runtime.Content;

    public Scene Scene { get; }

    /// <summary>The file being read; templates switch it while their own objects are built.</summary>
    public string File { get; set; }

    /// <summary>The path of the object being built, for error messages.</summary>
    public string ObjectPath { get; set; } = "";

    public List<ContentError> Errors { get; } = new();

    public IReadOnlyList<PendingReference> References => references;

    public void AddReference(PendingReference reference) => references.Add(reference with { OwnerPath = ObjectPath, File = File });

    /// <summary>Whether a field of this target already waits in <see cref="Defer"/>: what level data sets on it later must come after.</summary>
    public bool IsDeferred(object target, FieldInfo field) => deferredFields.Contains((target, field));

    /// <summary>Binds a field once the objects are built, where it was read (for errors), in the order fields were deferred.</summary>
    public void Defer(object target, FieldInfo field, Action bind)
    {
        deferredFields.Add((target, field));
        deferred.Add((File, ObjectPath, bind));
    }

    /// <summary>Binds the deferred fields, in order.</summary>
    public void BindDeferred()
    {
        var (file, path) = (File, ObjectPath);
        foreach (var (deferredFile, deferredPath, bind) in deferred)
        {
            (File, ObjectPath) = (deferredFile, deferredPath);
            bind();
        }
        (File, ObjectPath) = (file, path);
        deferred.Clear();
        deferredFields.Clear();
    }

    public void Error(string field, string message, int line = 0) =>
        Errors.Add(new ContentError(File, ObjectPath, field, message, line));

    /// <summary>The text of a mapping's key; null, with the fault reported under <paramref name="field"/>, when the key is not a text.</summary>
    public string? Key(YamlNode keyNode, string field)
    {
        if (keyNode is YamlScalarNode { Value: { } text }) return text;
        Error(field, $"expected a text, found {YamlFiles.Describe(keyNode)}", YamlFiles.Line(keyNode));
        return null;
    }
}
