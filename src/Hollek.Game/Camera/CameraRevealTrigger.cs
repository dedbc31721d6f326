using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Creatures.Pera;
using Hollek.Game.Player;
using Hollek.Game.Worlds;

namespace Hollek.Game.Camera;

/// <summary>
/// The first time the wanderer walks in, control is taken away and the camera pans
/// <see cref="distance"/> along x to show what lies ahead, holds the view for
/// <see cref="targetDelay"/> seconds (following <see cref="newTarget"/> with
/// <see cref="changeTarget"/>), then hands control back. Escape ends it early unless
/// <see cref="unscippable"/>; with <see cref="exitOnSiritWorld"/> so do a click, the spirit button
/// and being in the spirit world. A way out already taken on the entry frame spends the zone
/// without revealing anything.
/// </summary>
public sealed class CameraRevealTrigger : TriggerBehaviour
{
    /// <summary>Where the shown object is framed across the view while the camera follows it.</summary>
    private const float ShownObjectOffset = 0.4f;

    public float distance;
    public float cameraSpeed;
    public float targetDelay;
    public bool exitOnSiritWorld;
    public bool unscippable;
    public bool blockSpiritWorld;
    public bool blockArrowShot;
    public bool changeTarget;
    public Transform? newTarget;
    [NotCopied] private HollekSpiritWorld? hollekSpiritWorld;
    [NotCopied] private SmoothCamera2D? smoothCamera2D;
    private float targetX;
    private float elapsed;
    private Transform? oldTarget;
    private float oldXOffset;
    private bool revealing;
    private bool arrived;

    /// <summary>Whether a reveal is under way (panning or holding).</summary>
    public bool Revealing => revealing;

    protected override void OnStart()
    {
        hollekSpiritWorld = HollekSpiritWorld.Instance;
        smoothCamera2D = SmoothCamera2D.Instance;
    }

    protected override void OnFrame()
    {
        if (!revealing || smoothCamera2D is null) return;
        if (SkipPressed() || SpiritExit())
        {
            TurnOff();
            return;
        }
        var camera = smoothCamera2D.Transform;
        if (!arrived)
        {
            var p = camera.Position;
            var step = MathF.Sign(distance) * cameraSpeed * Time.DeltaTime;
            var x = distance >= 0f ? MathF.Min(p.X + step, targetX) : MathF.Max(p.X + step, targetX);
            camera.Position = p with { X = x };
            arrived = x == targetX;
            return;
        }
        if (changeTarget && smoothCamera2D.target != newTarget)
        {
            smoothCamera2D.target = newTarget;
            smoothCamera2D.Enabled = true;
            smoothCamera2D.xOffset = ShownObjectOffset;
            smoothCamera2D.currentOffsetX = ShownObjectOffset;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= targetDelay) TurnOff();
    }

    public override void TriggerAction()
    {
        if (SkipPressed() || SpiritExit()) return;
        if (smoothCamera2D is null)
        {
            MissingService.Report<SmoothCamera2D>();
            return;
        }
        if (changeTarget)
        {
            oldTarget = smoothCamera2D.target;
            oldXOffset = smoothCamera2D.xOffset;
        }
        if (blockSpiritWorld && hollekSpiritWorld is not null) hollekSpiritWorld.CanEnter = false;
        if (blockArrowShot && PeraArrowShot.Instance is { } bow) bow.canShoot = false;
        HollekUtil.DisableInput();
        smoothCamera2D.Enabled = false;
        targetX = smoothCamera2D.Transform.Position.X + distance;
        elapsed = 0f;
        revealing = true;
        arrived = distance == 0f;
        if (cameraSpeed <= 0f && !arrived)
        {
            LevelDataFault.Report(this, "cameraSpeed", $"must be more than 0 to pan (it is {cameraSpeed}); the view is held where it is");
            arrived = true;
        }
    }

    /// <summary>Ends the reveal: the camera gets its target back and the player his control.</summary>
    public void TurnOff()
    {
        revealing = false;
        if (smoothCamera2D is not null)
        {
            if (changeTarget)
            {
                smoothCamera2D.xOffset = oldXOffset;
                smoothCamera2D.currentOffsetX = oldXOffset;
                smoothCamera2D.target = oldTarget;
            }
            smoothCamera2D.Enabled = true;
        }
        if (blockSpiritWorld && hollekSpiritWorld is not null) hollekSpiritWorld.CanEnter = true;
        if (blockArrowShot && PeraArrowShot.Instance is { } bow) bow.canShoot = true;
        HollekUtil.EnableInput();
        Enabled = false;
    }

    public override void ResetTrigger()
    {
        base.ResetTrigger();
        elapsed = 0f;
        Enabled = true;
    }

    private bool SkipPressed() => !unscippable && Runtime.GetSystem<InputSystem>().GetKeyDown(Key.Escape);

    private bool SpiritExit() =>
        exitOnSiritWorld && (Runtime.GetSystem<InputSystem>().GetMouseButtonDown(MouseButton.Left)
            || InputManager.SpiritPressed(true)
            || hollekSpiritWorld is { inSpiritWorld: true });
}
