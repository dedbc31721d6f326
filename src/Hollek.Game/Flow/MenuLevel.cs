namespace Hollek.Game.Flow;

/// <summary>One entry of the developer's scene list: a caption and a build index.</summary>
public sealed class MenuLevel
{
    public string Title = "";
    public int LevelIndex;
}
