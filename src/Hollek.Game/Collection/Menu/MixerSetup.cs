using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Puts the mixer in one of its snapshots, at once, before the first frame.</summary>
public sealed class MixerSetup : Component
{
    public AudioMixer? mixer;
    public string snapshotName = AudioMixer.DefaultSnapshot;

    protected override void OnStart()
    {
        var target = mixer ?? Runtime.GetSystem<AudioSystem>().Mixer;
        if (!target.TransitionTo(snapshotName, 0f))
            Log.Warning($"{GameObject.Path}: the mixer has no snapshot \"{snapshotName}\" (it has {string.Join(", ", target.Snapshots)})");
    }
}
