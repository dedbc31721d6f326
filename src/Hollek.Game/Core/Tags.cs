namespace Hollek.Game.Core;

/// <summary>Object tags of the level data. Only <see cref="SPIRIT"/> is read by code; the others name walking surfaces.</summary>
public static class Tags
{
    public const string FOREST = "Forest";
    public const string SPIRIT = "Spirit";
    public const string MOUNTAIN = "Mountain";
    public const string CAVE = "Cave";
    public const string GRASS = "Grass";
    public const string WOOD = "Wood";
}
