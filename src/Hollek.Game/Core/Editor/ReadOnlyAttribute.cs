namespace Hollek.Game.Core.Editor;

/// <summary>Shows a field read-only in the level editor; play ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
