using Hollek.Engine.Scenes;

namespace Hollek.Engine.Content;

/// <summary>A reference field waiting for the scene to be built: from which object, to which path, of which type.</summary>
internal sealed record PendingReference(GameObject Owner, string Path, Type Type, Action<object?> Assign, string Field, int Line)
{
    /// <summary>The object path as it stood when the reference was read; names may change later in the build.</summary>
    public string OwnerPath { get; init; } = Owner.Path;

    /// <summary>The level file the reference was written in.</summary>
    public string File { get; init; } = "";
}
