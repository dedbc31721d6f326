using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Audio;

/// <summary>
/// Hands the music over from one source to another: once started, <see cref="previousAudio"/>
/// falls to silence and <see cref="newAudio"/>, started from its beginning at volume 0, rises to
/// <see cref="newAudioVolumeCap"/>, each at <see cref="fadeSpeed"/> volume units a second. Each
/// moves toward its own target, so the new music rises in full even when the old one was already
/// quiet. When both have arrived the old source is stopped and the fade switches itself off.
/// Either source may be left out: a plain fade-out or a plain fade-in.
/// </summary>
public sealed class AudioFadeInOut : Component
{
    public AudioSource? newAudio;
    public float newAudioVolumeCap = 1f;
    public AudioSource? previousAudio;
    public float fadeSpeed = 0.3f;
    public bool onStart;

    private bool started;

    protected override void OnStart()
    {
        if (newAudio is null && previousAudio is null) LevelDataFault.Report(this, "previousAudio", "neither previousAudio nor newAudio is set: there is nothing to fade");
        if (onStart) StartFade();
    }

    protected override void OnFrame()
    {
        if (!started) return;
        var step = fadeSpeed * Time.DeltaTime;
        var arrived = true;
        if (EngineObject.IsLive(previousAudio))
        {
            previousAudio.volume = Mathf.MoveTowards(previousAudio.volume, 0f, step);
            arrived = previousAudio.volume <= 0f;
        }
        if (EngineObject.IsLive(newAudio))
        {
            var cap = Mathf.Clamp01(newAudioVolumeCap);
            newAudio.volume = Mathf.MoveTowards(newAudio.volume, cap, step);
            arrived &= newAudio.volume >= cap;
        }
        if (!arrived) return;
        Enabled = false;
        if (EngineObject.IsLive(previousAudio)) previousAudio.Stop();
    }

    public void StartFade()
    {
        started = true;
        if (!EngineObject.IsLive(newAudio)) return;
        newAudio.volume = 0f;
        newAudio.Play();
    }
}
