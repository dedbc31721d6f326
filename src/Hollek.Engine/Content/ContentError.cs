namespace Hollek.Engine.Content;

/// <summary>A fault in level data: which file, which object (by path), which field, and what is wrong.</summary>
public sealed record ContentError(string File, string ObjectPath, string Field, string Message, int Line = 0)
{
    public override string ToString()
    {
        var where = Line > 0 ? $"{File}:{Line}" : File;
        var field = string.IsNullOrEmpty(Field) ? "" : $" field {Field}:";
        return $"{where}: object {(string.IsNullOrEmpty(ObjectPath) ? "(file)" : ObjectPath)}:{field} {Message}";
    }
}

/// <summary>Thrown inside the reader when a value cannot be used; turned into a <see cref="ContentError"/> where the object and field are known.</summary>
public sealed class ContentException(string message, int line = 0) : Exception(message)
{
    public int Line { get; } = line;
}
