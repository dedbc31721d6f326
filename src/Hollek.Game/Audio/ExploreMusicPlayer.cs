using Hollek.Engine.Audio;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Audio;

/// <summary>Where the wanderer first passes, switches on the level's exploration music (the source beside its <see cref="ExploreMusicMarker"/>).</summary>
public sealed class ExploreMusicPlayer : TriggerBehaviour
{
    public override void TriggerAction()
    {
        var marker = Runtime.FindObjectOfType<ExploreMusicMarker>();
        var source = marker?.GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Error($"{this}: the scene has no ExploreMusicMarker with an AudioSource beside it");
            return;
        }
        source.Enabled = true;
    }
}
