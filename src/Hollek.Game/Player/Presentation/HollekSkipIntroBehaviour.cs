using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Player.Touch;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Player.Presentation;

/// <summary>Lets the player skip the opening scene with Escape or a click (or a double click), once the game allows it.</summary>
public sealed class HollekSkipIntroBehaviour : Component
{
    public AudioSource? introTalk;
    public Animator? mainCameraAnimator;
    public bool skipOnClick;
    public bool skipOnDoubleClick;
    private readonly SkipClicks clicks = new();
    private float elapsed;

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        var input = Runtime.GetSystem<InputSystem>();
        var skip = clicks.Update(Time.DeltaTime, input.PointerPressedThisFrame, skipOnClick, skipOnDoubleClick);
        if (skip || input.GetKey(Key.Escape)) SkipIntro();
    }

    public void SkipIntro()
    {
        Log.Info("Disabling intro animation from HollekSkipIntroBehaviour");
        introTalk?.Stop();
        var cameraAnimator = EngineCamera.FindMain(Runtime)?.GetComponent<Animator>();
        cameraAnimator?.SetBool(AnimationNames.GAMEPLAY_INTRO, false);
        InputManager.Instance?.EnableControls();
        if (cameraAnimator is not null) cameraAnimator.Enabled = false;
        MobileInputHud.Instance?.ShowMoveTutorial();
        var follow = SmoothCamera2D.Instance;
        if (follow is not null)
        {
            follow.target = HollekMarker.Instance?.Transform;
            follow.Enabled = true;
        }
        GameObject.SetActive(false);
    }
}
