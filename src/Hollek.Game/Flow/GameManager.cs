/*
 * Drives the passage from the title to play in steps called from outside. TransitionToGame fades
 * the title out, LaunchGame loads the first chapter, and StartGame then starts the camera's intro
 * there. During the intro, PlaySleepAnimation takes the controls away and ResetGameIntroAnimation
 * gives them back; DisableAnimator hands the camera to the follow script.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;
using Hollek.Game.Player.Touch;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Flow;

/// <summary>
/// The title's start and the first chapter's intro. Its operations are called by the title's start
/// control and by the title and camera animations at set moments; <see cref="StartGame"/> runs as
/// the loaded action of the first chapter.
/// </summary>
public sealed class GameManager : Component
{
    public const string FirstChapter = "game";

    public Animator? introText;
    private GameObject? hollek;
    /// <summary>
    /// Nothing sets this back, so a second start request on the same component does nothing.
    /// </summary>
    private bool transitioning;

    public void TransitionToGame()
    {
        if (transitioning) return;
        transitioning = true;
        foreach (var marker in Runtime.FindObjectsOfType<TitleDisappearMarker>())
            marker.GetComponent<Animator>()?.SetTrigger(AnimationNames.DISAPPEAR);
    }

    public void LaunchGame()
    {
        LevelLoaderUI.Instance?.StartLoad();
        Runtime.FindObjectOfType<TitleScreenMarker>()?.GameObject.Destroy();
        // The delegate stays bound to this component, but the next scene's LevelLoader invokes it
        // when enabled.
        LevelLoader.Instance?.LoadLevel(FirstChapter, StartGame);
    }

    public void StartGame()
    {
        // Uses the current runtime, not the component's own, because this runs after the scene
        // change on the component that asked for the load.
        var runtime = Engine.Runtime.Current!;
        runtime.Log.Info(runtime.Clock.FrameCount + " Start Game");
        var world = HollekSpiritWorld.Instance;
        // Done before the animator check, so the spirit world is closed even when no camera
        // animator is found.
        if (world is not null) world.CanEnter = false;
        var cameraAnimator = MainCameraAnimator(runtime);
        if (cameraAnimator is null) return;
        cameraAnimator.Enabled = true;
        cameraAnimator.SetBool(AnimationNames.GAMEPLAY_INTRO, true);
    }

    public void PlaySleepAnimation()
    {
        Log.Info(Time.FrameCount + " Play Sleep Animation");
        InputManager.Instance?.DisableControls();
        introText?.SetTrigger("IntroText");
        // Looked up once and shared with EnableController, whichever runs first.
        hollek ??= Runtime.FindGameObject(GameObjectNames.HOLLEK);
        // Inactive objects are searched too, so the skip behaviour is found even while its object
        // is off.
        var skip = Runtime.FindObjectOfType<HollekSkipIntroBehaviour>(includeInactive: true);
        if (skip is not null) skip.Enabled = true;
    }

    public void ResetGameIntroAnimation()
    {
        MainCameraAnimator(Runtime)?.SetBool(AnimationNames.GAMEPLAY_INTRO, false);
        Log.Info(Time.FrameCount + " Enable intput controls by GameManager");
        InputManager.Instance?.EnableControls();
        var skip = Runtime.FindObjectOfType<HollekSkipIntroBehaviour>(includeInactive: true);
        if (skip is not null) skip.Enabled = false;
    }

    public void DisableAnimator()
    {
        Log.Info(Time.FrameCount + " Disable animator");
        var cameraAnimator = MainCameraAnimator(Runtime);
        if (cameraAnimator is not null) cameraAnimator.Enabled = false;
        MobileInputHud.Instance?.ShowMoveTutorial();
        var follow = SmoothCamera2D.Instance;
        if (follow is null) return;
        // The target is set before the follow camera is enabled, and only after the animator has
        // stopped.
        follow.target = HollekMarker.Instance?.Transform;
        follow.Enabled = true;
    }

    public void EnableController()
    {
        hollek ??= Runtime.FindGameObject(GameObjectNames.HOLLEK);
        var controller = hollek?.GetComponent<HollekController>();
        if (controller is not null) controller.Enabled = true;
    }

    private static Animator? MainCameraAnimator(Engine.Runtime runtime) => EngineCamera.FindMain(runtime)?.GetComponent<Animator>();
}
