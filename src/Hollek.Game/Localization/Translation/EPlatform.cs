namespace Hollek.Game.Localization.Translation;

/// <summary>The platforms a translator file reference can be meant for.</summary>
public enum EPlatform
{
    DESKTOP = 0,
    ANDROID = 1,
    WEBPLAYER = 2,
}
