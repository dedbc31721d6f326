namespace Hollek.Engine.Storage;

/// <summary>The member kinds a flat save record may hold.</summary>
public enum NrbfMemberType
{
    String,
    Int32,
    Single,
    StringArray,
}
