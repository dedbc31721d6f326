using Hollek.Engine;
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;

namespace Hollek.Game.Audio;

/// <summary>
/// The master volume over the mixer's "masterVolume" parameter: the options slider sets it, the
/// loading screens mute and unmute it, and the chosen level carries over from scene to scene. Each
/// scene's manager first puts the player's saved volumes (the options screen's) into the mixer; the
/// master comes from them only in the run's first scene, after which the level last chosen holds.
/// </summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    public const string VOLUME = AudioMixer.MasterVolume;
    public const int MIN_VOL = -255555;
    private const float MutedDecibels = -250000f;

    public AudioMixer? masterMixer;
    public float minVol = -40f;
    public float maxVol;

    /// <summary>The last master volume in decibels, kept for the whole run.</summary>
    public static float currentVol
    {
        get => Volume.Current.Decibels;
        set => Volume.Current.Decibels = value;
    }

    protected override void OnEnable()
    {
        var volume = Volume.Current;
        var chosen = volume.Chosen;
        var kept = volume.Decibels;
        Runtime.GetSystem<GameSettings>().ApplyVolumes();
        if (chosen) currentVol = kept;
        Write(currentVol);
    }

    /// <summary>Sets the volume from a slider position in [0, 1]; 0 is silence.</summary>
    public void SetVolume(float val)
    {
        currentVol = val == 0f ? MIN_VOL : Mathf.Lerp(minVol, maxVol, val);
        Write(currentVol);
    }

    public void Mute() => Write(MutedDecibels);

    public void Unmute() => Write(currentVol);

    private void Write(float decibels) => (masterMixer ?? Runtime.GetSystem<AudioSystem>().Mixer).SetFloat(VOLUME, decibels);

    /// <summary>The master volume shared by every scene's sound manager during the run.</summary>
    public sealed class Volume(Runtime runtime) : IEngineSystem
    {
        public Runtime Runtime { get; } = runtime;

        private float decibels;

        public float Decibels
        {
            get => decibels;
            set
            {
                decibels = value;
                Chosen = true;
            }
        }

        /// <summary>Whether a level was set in this run, from the saved options or by a slider.</summary>
        public bool Chosen { get; private set; }

        public static Volume Current =>
            (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<Volume>();
    }
}
