using Hollek.Engine.Audio;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// A failed try at a row of plates, seen and heard whether or not the sound is on: the wrong sound,
/// and every plate flashes before they rise together; one already sinking for the next try goes on
/// sinking and glows as pressed.
/// </summary>
public static class PlateFailure
{
    public static void Show(IEnumerable<PressurePlate> plates, AudioSource? wrongSound)
    {
        wrongSound?.Play();
        foreach (var plate in plates)
            if (!plate.PressPending) plate.ShowFailure();
    }
}
