using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>Keeps the source beside it playing while the game is paused.</summary>
public sealed class AudioSourceIgnoreListenerPause : Component
{
    protected override void OnEnable()
    {
        var source = GetComponent<AudioSource>();
        if (source is not null) source.ignoreListenerPause = true;
    }
}
