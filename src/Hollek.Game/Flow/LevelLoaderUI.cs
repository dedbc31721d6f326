using Hollek.Engine.Animation;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Audio;
using Hollek.Game.Core;
using Hollek.Game.Player;

namespace Hollek.Game.Flow;

/// <summary>
/// The loading screens: the plain one shown while a scene loads, and the timed one that hides the
/// placing of the wanderer after a saved game is loaded (its animation lasts one second at speed 1;
/// "FakeLoadTime" stretches it). Behind the timed one the player has no control, since he cannot
/// see what he would do; once the scene is up, any button skips the rest of it, and control comes
/// back when nothing is held any more, so the skipping press does nothing in the game.
/// </summary>
public sealed class LevelLoaderUI : SingletonBehaviour<LevelLoaderUI>
{
    public GameObject? uiObject;
    public Animator? fakeLoad;

    private bool fakeLoading;
    private bool controlTaken;
    private long fakeLoadFrame;

    public bool FakeLoading => fakeLoading;

    protected override void OnFrame()
    {
        if (fakeLoading && Time.FrameCount > fakeLoadFrame && AnyButtonPressed()) StopFakeLoad();
        if (controlTaken && !fakeLoading && !Runtime.GetSystem<InputSystem>().AnyHeld)
        {
            controlTaken = false;
            InputManager.Instance?.EnableControls();
        }
    }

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
        fakeLoading = true;
        fakeLoadFrame = Time.FrameCount;
        if (InputManager.Instance is { } input)
        {
            input.DisableControls();
            controlTaken = true;
        }
    }

    public void StopFakeLoad()
    {
        SoundManager.Instance?.Unmute();
        uiObject?.SetActive(false);
        fakeLoading = false;
    }

    private bool AnyButtonPressed()
    {
        var input = Runtime.GetSystem<InputSystem>();
        return input.TryGetPressedControl(out _) || input.PointerPressedThisFrame;
    }
}
