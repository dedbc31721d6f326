using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Player;

/// <summary>
/// The one place that reads the player's intent: the named axes (keyboard or gamepad) merged with
/// the touch controls, masked while <see cref="DisabledControls"/> is set. A double tap of a
/// direction starts the hold walk, which keeps the wanderer walking with no key held until the
/// player presses a direction again.
/// </summary>
public sealed class InputManager : SingletonBehaviour<InputManager>
{
    public static readonly string HORIZONTAL = "Horizontal";
    public static readonly string VERTICAL = "Vertical";
    public const string SPIRIT_WORLD = "SpiritWorld";
    public const string FIRE = "Fire";

    /// <summary>Longest gap between the taps of a double tap, and longest first tap.</summary>
    public float doubleClickDelay;

    /// <summary>Time after the start of a hold walk from which pressing its direction ends it.</summary>
    public float walkEps;

    private float elapsed;
    private float holdElapsed;
    private int currentDir = -2;
    private int prevDir;
    private bool resetFlag;
    private bool disabledControls;
    private bool heldByMenu;
    private bool wantedUnderMenu;
    private bool walkHeldAcrossDeath;
    // Until seen up, a button may have been down since before control came (or the scene began).
    private bool spiritHeldWithoutControl = true;
    private bool fieldHeldWithoutControl = true;
    [NotCopied] private InputSystem? input;

    /// <summary>The hold-walk direction: 0 none, 1 right, −1 left; shared by every reader.</summary>
    public static int hold
    {
        get => HoldWalk.Current.Direction;
        set => HoldWalk.Current.Direction = value;
    }

    /// <summary>
    /// The global input switch; while set every query reports no input, and the touch controls are
    /// hidden. Taking control away ends a hold walk: whatever took it, the player did not ask to
    /// walk on once it comes back. A spirit or field button still down as control comes back was
    /// pressed for something else (the loading screen, a line of dialogue): it counts as up until
    /// it has been let go.
    /// </summary>
    public bool DisabledControls
    {
        get => disabledControls;
        set
        {
            // Under the pause menu the game's own switch (a look at something ended by the Escape
            // that opened the menu, a cut-scene starting) waits for the menu to give control back.
            if (heldByMenu) wantedUnderMenu = value;
            else Switch(value);
        }
    }

    /// <summary>The pause menu takes control away; what the game switches meanwhile takes effect in <see cref="ReleaseFromMenu"/>.</summary>
    public void HoldForMenu()
    {
        if (heldByMenu) return;
        wantedUnderMenu = disabledControls;
        Switch(true);
        heldByMenu = true;
    }

    /// <summary>The pause menu gives control back as the game now wants it: as it found it, unless the game switched it since.</summary>
    public void ReleaseFromMenu()
    {
        if (!heldByMenu) return;
        heldByMenu = false;
        Switch(wantedUnderMenu);
    }

    private void Switch(bool disabled)
    {
        if (disabledControls && !disabled) spiritHeldWithoutControl = fieldHeldWithoutControl = true;
        disabledControls = disabled;
        if (disabled) ResetHold();
        MobileInputHud.Instance?.Toggle(!disabled);
    }

    protected override void OnCreate()
    {
        input = Runtime.GetSystem<InputSystem>();
        // Makes the run-wide hold walk, which ends itself at every scene change.
        _ = HoldWalk.Current;
    }

    protected override void OnFrame()
    {
        SpiritStale();
        FieldStale();
        if (disabledControls) return;
        if (walkHeldAcrossDeath)
        {
            if (RawHorizontal() != 0f) return;
            // Held, the smoothed axis has risen again: let go, it must not glide him on.
            walkHeldAcrossDeath = false;
            Input.SettleAxes();
        }
        var axis = Input.GetAxisRaw(HORIZONTAL);
        var dt = Time.DeltaTime;
        if (hold != 0) holdElapsed += dt;
        if (hold != 0 && axis == hold && holdElapsed > walkEps) ResetHold();
        if (axis == prevDir && !resetFlag) elapsed += dt;
        else elapsed = 0f;
        if (axis == 0f)
        {
            if (prevDir != 0 && hold == 0 && currentDir == -2 && !resetFlag)
            {
                currentDir = prevDir;
                elapsed = 0f;
            }
            resetFlag = false;
        }
        else if (elapsed < doubleClickDelay && axis == currentDir)
        {
            hold = HorizontalAxisSnapped();
            currentDir = -2;
        }
        if (elapsed >= doubleClickDelay)
        {
            currentDir = -2;
            elapsed = 0f;
            prevDir = 0;
            resetFlag = true;
        }
        if (HorizontalAxisSnapped() != hold && axis != 0f && hold != 0) ResetHold();
        prevDir = HorizontalAxisSnapped();
    }

    public void DisableControls() => DisabledControls = true;

    public void EnableControls() => DisabledControls = false;

    /// <summary>Ends the hold walk and forgets any pending tap.</summary>
    public void ResetHold()
    {
        ResetDir();
        hold = 0;
        holdElapsed = 0f;
    }

    /// <summary>
    /// A death ends every walk he had: the hold walk, the glide of the smoothed axis, and a walk key
    /// (or stick) still down from before it, which walks him only once it has been let go and
    /// pressed again; else a key held into a deadly zone walks him straight back into it.
    /// </summary>
    public void EndWalkAtDeath()
    {
        ResetHold();
        Input.SettleAxes();
        walkHeldAcrossDeath = RawHorizontal() != 0f;
    }

    /// <summary>The same, in the form of an active-scene-changed handler (the run-wide hold walk answers that notification itself).</summary>
    public void ResetHold(Scene previous, Scene next) => ResetHold();

    /// <summary>Forgets a pending tap, keeping the hold walk.</summary>
    public void ResetDir()
    {
        currentDir = -2;
        elapsed = 0f;
        prevDir = 0;
    }

    /// <summary>The horizontal axis (raw or smoothed) if it is not 0, else the touch joystick's x; the hold walk plays no part.</summary>
    public static float HorizontalAxisInputPure(bool snapped)
    {
        var manager = Live();
        if (manager is null || manager.disabledControls) return 0f;
        return manager.Horizontal(snapped);
    }

    /// <summary>The raw horizontal input cut toward zero: −1, 0 or 1 for keys, 0 for any partial deflection.</summary>
    public int HorizontalAxisSnapped() => disabledControls ? 0 : (int)Horizontal(snapped: true);

    /// <summary>The walking input: the hold walk if one runs, else the smoothed axis, else the touch joystick.</summary>
    public static float HorizontalAxisInput()
    {
        var manager = Live();
        if (manager is null || manager.disabledControls) return 0f;
        return hold != 0 ? hold : manager.Horizontal(snapped: false);
    }

    public static float VerticalAxisInput()
    {
        var manager = Live();
        if (manager is null || manager.disabledControls) return 0f;
        var value = manager.Input.GetAxis(VERTICAL);
        return value != 0f ? value : MobileInputHud.Instance?.Axis.Y ?? 0f;
    }

    /// <summary>The horizontal and vertical axes as the keys and pads push them, raw, leaving out the touch stick (which names its own directions).</summary>
    public static System.Numerics.Vector2 KeyAxesRaw()
    {
        var manager = Live();
        if (manager is null || manager.disabledControls) return System.Numerics.Vector2.Zero;
        return new System.Numerics.Vector2(manager.Input.GetAxisRaw(HORIZONTAL), manager.Input.GetAxisRaw(VERTICAL));
    }

    /// <summary>The spirit button (keys, pad or touch); with <paramref name="bypassDisable"/> it is read even while controls are off.</summary>
    public static bool SpiritPressed(bool bypassDisable)
    {
        var manager = Live();
        if (manager is null || (!bypassDisable && (manager.disabledControls || manager.SpiritStale()))) return false;
        return manager.RawSpiritDown();
    }

    public static bool SpiritPressed() => SpiritPressed(false);

    /// <summary>Firing shares the spirit button.</summary>
    public static bool FirePressed() => SpiritPressed();

    /// <summary>True on every frame the spirit button is up (false while controls are off).</summary>
    public static bool FireReleased()
    {
        var manager = Live();
        return manager is not null && !manager.disabledControls && !SpiritPressed();
    }

    public static bool ForceFieldPressed()
    {
        var manager = Live();
        if (manager is null || manager.disabledControls || manager.FieldStale()) return false;
        return manager.RawFieldDown();
    }

    private InputSystem Input => input ??= Runtime.GetSystem<InputSystem>();

    private bool RawSpiritDown() => Input.GetAxisRaw(SPIRIT_WORLD) != 0f || (MobileInputHud.Instance?.SpiritPressed ?? false);

    private bool RawFieldDown() => Input.GetAxis(FIRE) != 0f || (MobileInputHud.Instance?.ForceShieldPressed ?? false);

    /// <summary>Held since before control came back; once let go it counts again.</summary>
    private bool SpiritStale() => spiritHeldWithoutControl = spiritHeldWithoutControl && RawSpiritDown();

    private bool FieldStale() => fieldHeldWithoutControl = fieldHeldWithoutControl && RawFieldDown();

    private float RawHorizontal() => Input.GetAxisRaw(HORIZONTAL) is var raw && raw != 0f ? raw : MobileInputHud.Instance?.Axis.X ?? 0f;

    private float Horizontal(bool snapped)
    {
        if (walkHeldAcrossDeath) return 0f;
        var value = snapped ? Input.GetAxisRaw(HORIZONTAL) : Input.GetAxis(HORIZONTAL);
        return value != 0f ? value : MobileInputHud.Instance?.Axis.X ?? 0f;
    }

    /// <summary>The scene's manager; its absence is a level fault, reported once, and reads as no input.</summary>
    private static InputManager? Live()
    {
        var manager = Instance;
        if (manager is null) MissingService.Report<InputManager>();
        return manager;
    }
}
