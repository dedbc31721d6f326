namespace Hollek.Game.Flow;

/// <summary>The library name recorded in every save file; fixed so that files stay readable across versions of the game.</summary>
public static class SaveLibrary
{
    public const string Name = "Hollek.Saves";
}
