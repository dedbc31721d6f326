using Hollek.Engine.Audio;
using Hollek.Game.Core;

namespace Hollek.Game.Audio;

/// <summary>
/// The menu's sounds: a focus moving to a button, a button pressed, and a step back out of a
/// screen. Their sources are meant to ignore the listener's pause, since menus are used while the
/// game is paused.
/// </summary>
public sealed class UISounds : SingletonBehaviour<UISounds>
{
    public AudioSource? selectSound;
    public AudioSource? confirmSound;
    public AudioSource? backSound;

    public void PlaySelectSound() => selectSound?.Play();

    public void PlayConfirmSound() => confirmSound?.Play();

    public void PlayBackSound() => backSound?.Play();

    /// <summary>Silences every menu sound, for a menu that opens afresh.</summary>
    public void StopAllSounds()
    {
        selectSound?.Stop();
        confirmSound?.Stop();
        backSound?.Stop();
    }
}
