namespace Hollek.Engine.Animation;

/// <summary>
/// A method called by name on the animator's object when playback passes <see cref="Time"/>, with
/// an argument fixed in the clip (boxed once here) or an object found by <see cref="ObjectPath"/>.
/// </summary>
internal sealed record ClipEvent(float Time, string Function, object? Argument, string? ObjectPath);
