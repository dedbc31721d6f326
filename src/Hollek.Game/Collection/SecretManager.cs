using Hollek.Engine.Audio;
using Hollek.Game.Core;
using Hollek.Game.Flow;

namespace Hollek.Game.Collection;

/// <summary>Records a find: its sound, the indicator, the collected set, then the collectibles file — the indicator and the sound never wait for the file.</summary>
public sealed class SecretManager : SingletonBehaviour<SecretManager>
{
    public AudioSource? getSound;
    public AudioSource? foundSound;

    public void GetSecret(string id) => GetSecret(id, true, true);

    public void GetSecret(string id, bool playSound) => GetSecret(id, playSound, true);

    public void GetSecret(string id, bool playSound, bool showHint)
    {
        if (playSound) getSound?.Play();
        if (showHint) CollectibleIndicator.Instance?.PlayAnimation(id);
        CollectibleManager.Instance?.SetCollected(id);
        DataPersistence.Instance?.SaveCollectibles();
    }

    public void GetMyth(string id, bool showHint)
    {
        if (showHint) MythIndicator.Instance?.PlayAnimation();
        CollectibleManager.Instance?.SetCollected(id);
        DataPersistence.Instance?.SaveCollectibles();
    }

    /// <summary>A secret discovered without anything to collect: only its sound.</summary>
    public void FoundSecret() => foundSound?.Play();

    public void FoundSecret(string id) => FoundSecret();
}
