using System.Collections;
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Audio;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// The pause menu of a chapter. Its interface lives in its own scene (<see cref="menuSceneName"/>),
/// loaded on top of the chapter and built after the chapter's first frame is drawn, so that the
/// chapter shows sooner; a screen asked for before then opens as soon as the menu is built. Escape, the
/// gamepad's Start or the touch menu button open it on its main screen, F1 on the artifact collection
/// and F2 on the myths (each with a close button that leaves the whole menu). Escape or Start go back
/// one level: on a screen they press its back button (<see cref="UIScreen.backButtons"/>), and on the
/// main screen, or a screen without one, they close the menu.
/// Open, it stops time and sound and takes control from the player; closing gives back the time and
/// the sound as it found them and the control switch as the game wants it then: as found, unless the
/// game switched it meanwhile (a cut-scene paused stays without control; a look at something that
/// the Escape opening the menu also ended gives control back), and puts the menu back on its main
/// screen for the next time.
/// </summary>
public sealed class ESCMenu : SingletonBehaviour<ESCMenu>
{
    public const string DEFAULT = "deafault";
    public const string MYTH = "myth";
    public const string COLLECTIBLES = "collectibles";

    public string menuSceneName = "";
    public bool disableMenu;
    public ToneMappingEffect? tonemapping;

    [NotCopied] private GameObject? escMenu;
    [NotCopied] private GameObject? defaultMenu;
    [NotCopied] private CloseButtonScreenController? collectiblesMenu;
    [NotCopied] private CloseButtonScreenController? mythMenu;
    [NotCopied] private GameObject? back;
    [NotCopied] private string? openWhenBuilt;

    protected override void OnStart() => StartRoutine(LoadMenu());

    protected override void OnFrame()
    {
        if (disableMenu) return;
        var input = Runtime.GetSystem<InputSystem>();
        if (escMenu is null)
        {
            openWhenBuilt = AskedScreen(input) ?? openWhenBuilt;
        }
        else if (!ESCMenuActive())
        {
            if (AskedScreen(input) is { } screen) EnableMenu(true, screen);
        }
        else if (MenuKeyPressed(input) && !Runtime.GetSystem<InputCapture>().IsCapturing)
        {
            GoBack();
        }
    }

    /// <summary>Opens (<paramref name="val"/>) the menu on the screen named by <paramref name="screenType"/>, or closes it.</summary>
    public void EnableMenu(bool val, string screenType)
    {
        if (escMenu is null) return;
        var wasOpen = ESCMenuActive();
        if (val)
        {
            PauseManager.Pause();
        }
        else
        {
            PauseManager.Unpause();
            EnableDefaultScreen();
        }
        var platform = Runtime.GetSystem<HostPlatform>();
        Runtime.GetSystem<Display>().CursorVisible = val || platform.IsTouch;
        escMenu.SetActive(val);
        back?.SetActive(val);
        var input = InputManager.Instance;
        if (val)
        {
            switch (screenType)
            {
                case DEFAULT:
                    collectiblesMenu?.DeactivateCloseButton();
                    mythMenu?.DeactivateCloseButton();
                    break;
                case COLLECTIBLES:
                    OpenDirectly(collectiblesMenu);
                    break;
                case MYTH:
                    OpenDirectly(mythMenu);
                    break;
            }
            if (!wasOpen)
                foreach (var grid in escMenu.GetComponentsInChildren<GridMenu>(includeInactive: true)) grid.FirstPage();
            input?.HoldForMenu();
        }
        else if (wasOpen)
        {
            input?.ReleaseFromMenu();
        }
        if (tonemapping is not null) tonemapping.Enabled = val;
    }

    public void OpenCollectibles() => EnableMenu(true, COLLECTIBLES);

    public void OpenMyth() => EnableMenu(true, MYTH);

    /// <summary>Closes every screen of the menu, shows the main one and silences the menu's sounds.</summary>
    public void EnableDefaultScreen()
    {
        if (escMenu is not null) DisableScreens(escMenu.Transform);
        defaultMenu?.SetActive(true);
        UISounds.Instance?.StopAllSounds();
    }

    /// <summary>Deactivates every screen under <paramref name="parent"/>, looking no deeper than a screen.</summary>
    public static void DisableScreens(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.GetComponent<UIScreen>() is not null) child.GameObject.SetActive(false);
            else DisableScreens(child);
        }
    }

    public bool ESCMenuActive() => escMenu is not null && escMenu.ActiveInHierarchy;

    /// <summary>Whether the menu's interface is in place: it comes a few frames after the chapter's first.</summary>
    public bool Built => escMenu is not null;

    /// <summary>Leaves the innermost open screen by its back button, or closes the menu when there is none.</summary>
    public void GoBack()
    {
        var screen = InnermostScreen();
        if (screen is not null && screen.GameObject != defaultMenu && screen.UsableBackButton() is { } back) back.Click();
        else EnableMenu(false, DEFAULT);
    }

    private IEnumerator LoadMenu()
    {
        if (menuSceneName.Length == 0)
        {
            Log.Error($"{GameObject.Path}: ESCMenu.menuSceneName is empty; the scene has no pause menu");
            yield break;
        }
        // Asked for in the next frame: a routine started now resumes later in this same frame, before
        // the chapter's first picture is drawn, and a load held back meanwhile would hold back any
        // scene change asked for after it.
        var started = Time.FrameCount;
        while (Time.FrameCount == started) yield return null;
        var loading = Runtime.Scenes.LoadSceneAsync(menuSceneName, LoadSceneMode.Additive);
        while (!loading.IsDone) yield return null;
        if (loading.Scene is not { } scene) yield break;
        var parts = FindIn<ESCMenuDefault>(scene);
        var canvas = FindIn<ESCMenuCanvas>(scene);
        if (parts is null || canvas is null)
        {
            Log.Error($"scenes/{menuSceneName}.yaml: the menu scene needs an ESCMenuDefault and an ESCMenuCanvas");
            yield break;
        }
        defaultMenu = parts.defaultMenu;
        collectiblesMenu = parts.collectibleMenu;
        mythMenu = parts.mythMenu;
        back = parts.back;
        escMenu = canvas.GameObject;
        escMenu.Transform.SetParent(Transform, worldPositionStays: false);
        EnableDefaultScreen();
        escMenu.SetActive(false);
        back?.SetActive(false);
        foreach (var highlighter in Runtime.FindObjectsOfType<ButtonHighlighter>())
            if (highlighter.onEnable) highlighter.Highlight();
        if (openWhenBuilt is { } asked && !disableMenu) EnableMenu(true, asked);
        openWhenBuilt = null;
    }

    private void OpenDirectly(CloseButtonScreenController? collection)
    {
        // A collection opened directly is browsed with its sounds, while time stays stopped.
        Runtime.GetSystem<AudioSystem>().Listener.Paused = false;
        defaultMenu?.SetActive(false);
        if (collection is null) return;
        collection.GameObject.SetActive(true);
        collection.ActivateCloseButton();
    }

    private UIScreen? InnermostScreen()
    {
        UIScreen? innermost = null;
        var depth = -1;
        foreach (var screen in escMenu!.GetComponentsInChildren<UIScreen>())
        {
            var d = 0;
            for (var t = screen.Transform; t.Parent is not null; t = t.Parent) d++;
            if (d > depth) (innermost, depth) = (screen, d);
        }
        return innermost;
    }

    /// <summary>The screen a key pressed this frame asks for (of several, F2 over F1 over the menu key); null for none.</summary>
    private static string? AskedScreen(InputSystem input)
    {
        if (input.GetKeyDown(Key.F2)) return MYTH;
        if (input.GetKeyDown(Key.F1)) return COLLECTIBLES;
        return MenuKeyPressed(input) || (MobileInputHud.Instance?.MenuButtonPressed ?? false) ? DEFAULT : null;
    }

    private static bool MenuKeyPressed(InputSystem input) => input.GetKeyDown(Key.Escape) || input.GetButtonDown(GamepadButton.Start);

    private static T? FindIn<T>(Scene scene) where T : class
    {
        foreach (var root in scene.RootObjects)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }
}
