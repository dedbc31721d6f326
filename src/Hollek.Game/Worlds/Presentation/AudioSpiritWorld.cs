using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>
/// Crossfades the level's exploration music with its spirit-world twin at every switch between
/// the worlds. Both play all the time, in step; only their volumes move, each toward its own
/// target (the world's track to <see cref="targetVolume"/>, the other to silence) at
/// <see cref="volumeSpeed"/> a second, so a switch back half-way goes on from where it is, and the
/// track coming in rises even when the other one was already silent.
/// </summary>
public sealed class AudioSpiritWorld : Component
{
    public AudioSource? exploreMusic;
    public AudioSource? exploreSpiritMusic;
    public float volumeSpeed = 0.2f;
    public float targetVolume = 0.7f;

    private bool inSpiritWorld;

    protected override void OnStart()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is null) MissingService.Report<HollekSpiritWorld>();
        else world.SubscribeToSpiritWorld(EnterSpiritWorld, ExitSpiritWorld);
    }

    protected override void OnFrame()
    {
        var step = volumeSpeed * Time.DeltaTime;
        var cap = Mathf.Clamp01(targetVolume);
        Move(exploreMusic, inSpiritWorld ? 0f : cap, step);
        Move(exploreSpiritMusic, inSpiritWorld ? cap : 0f, step);
    }

    public void EnterSpiritWorld() => inSpiritWorld = true;

    public void ExitSpiritWorld() => inSpiritWorld = false;

    /// <summary>Switches both tracks on (a track set to play when switched on starts then).</summary>
    public void EnableMusic()
    {
        if (exploreMusic is not null) exploreMusic.Enabled = true;
        if (exploreSpiritMusic is not null) exploreSpiritMusic.Enabled = true;
    }

    private static void Move(AudioSource? track, float target, float step)
    {
        if (!EngineObject.IsLive(track)) return;
        var volume = Mathf.MoveTowards(track.volume, target, step);
        if (volume != track.volume) track.volume = volume;
    }
}
