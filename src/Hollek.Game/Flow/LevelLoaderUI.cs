using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Audio;
using Hollek.Game.Core;

namespace Hollek.Game.Flow;

/// <summary>
/// The loading screens: the plain one shown while a scene loads, and the timed one that hides the
/// placing of the wanderer after a saved game is loaded (its animation lasts one second at speed 1;
/// "FakeLoadTime" stretches it).
/// </summary>
public sealed class LevelLoaderUI : SingletonBehaviour<LevelLoaderUI>
{
    public GameObject? uiObject;
    public Animator? fakeLoad;

    public void Load(bool val) => uiObject?.SetActive(val);

    public void StartLoad() => Load(true);

    public void StopLoad() => Load(false);

    /// <summary>The loading screen shows no progress: a load is over within one frame.</summary>
    public void SetProgress(float progress)
    {
    }

    public void StartFakeLoad(float timeSec)
    {
        SoundManager.Instance?.Mute();
        fakeLoad?.SetFloat(AnimationNames.FAKE_LOAD_TIME, 1f / timeSec);
        uiObject?.SetActive(true);
        fakeLoad?.GameObject.SetActive(true);
    }

    public void StopFakeLoad()
    {
        SoundManager.Instance?.Unmute();
        uiObject?.SetActive(false);
    }
}
