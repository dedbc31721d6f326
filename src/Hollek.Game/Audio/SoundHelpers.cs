namespace Hollek.Game.Audio;

/// <summary>The log lines the sound players share.</summary>
public static class SoundHelpers
{
    public const string NoSourceMessage = "No AudioSource found on object!";
    public const string NoRandomClipsMessage = "No random clips defined!";
    public const string IndexOutOfRangeMessage = "Clip index out of range!";
}
