using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Chud;

/// <summary>A chud's voice: the loop of its kind (good or bad) and a random cry of that kind whenever it takes a new target.</summary>
public sealed class SplineChudSounds : Component
{
    public bool good;
    public AudioSource? goodLoop;
    public AudioSource? badLoop;
    public AudioSource[] goodAttacks = Array.Empty<AudioSource>();
    public AudioSource[] badAttacks = Array.Empty<AudioSource>();

    protected override void OnStart()
    {
        if (good) badLoop?.Stop();
        else goodLoop?.Stop();
    }

    public void PlayAttackSound()
    {
        var attacks = good ? goodAttacks : badAttacks;
        if (attacks.Length > 0) attacks[Random.Range(0, attacks.Length)]?.Play();
    }

    public void StopSounds()
    {
        goodLoop?.Stop();
        badLoop?.Stop();
    }
}
