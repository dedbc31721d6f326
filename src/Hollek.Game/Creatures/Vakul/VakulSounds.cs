/*
 * Each method starts one audio source of its own and keeps no state, so a source left null makes
 * its call do nothing instead of throwing.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>The sounds Vakul's animations play at their moments.</summary>
public sealed class VakulSounds : Component
{
    public AudioSource? wakeScare;
    public AudioSource? eyeBlink;
    public AudioSource? breath;
    public AudioSource? turn;

    public void PlayWakeScare() => wakeScare?.Play();

    public void PlayEyeBlink() => eyeBlink?.Play();

    public void PlayBreath() => breath?.Play();

    public void PlayTurn() => turn?.Play();
}
