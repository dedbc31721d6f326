namespace Hollek.Game.Collection.Options;

/// <summary>How large the long texts read: dialogue and myths.</summary>
public enum TextSize
{
    Small,
    Normal,
    Large,
}
