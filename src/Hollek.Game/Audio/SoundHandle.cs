using Hollek.Engine.Scenes;

namespace Hollek.Game.Audio;

/// <summary>The options screen's volume slider calls this.</summary>
public sealed class SoundHandle : Component
{
    public void SetSound(float val) => SoundManager.Instance?.SetVolume(val);
}
