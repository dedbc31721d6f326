using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Camera;

/// <summary>
/// While the wanderer is inside, the follow camera frames another object at other offsets; on the
/// way out it gets back what it had when he came in. With <see cref="setOnUpdate"/> the new framing
/// is written every frame, so nothing else can take the camera away meanwhile.
/// </summary>
public sealed class CameraTargetDoubleEndedTrigger : DoubleEndedTriggerBehaviour
{
    public Transform? newTarget;
    public float newYOffset;
    public float newXOffset = 0.5f;
    public bool setOnUpdate;
    private Transform? oldTarget;
    private float oldYOffset;
    private float oldXOffset;
    [NotCopied] private readonly ZoneOccupancy occupancy = new();

    protected override void OnFrame()
    {
        if (setOnUpdate && occupancy.Occupied) Apply();
    }

    public override void TriggerEnterAction(Collider collider)
    {
        if (!occupancy.Enter(collider)) return;
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        oldTarget = camera.target;
        oldYOffset = camera.yOffset;
        oldXOffset = camera.xOffset;
        Apply();
    }

    public override void TriggerExitAction(Collider collider)
    {
        if (occupancy.Exit(collider)) Restore();
    }

    /// <summary>Gives the camera back as on leaving, whoever is still inside.</summary>
    public void ForceExit()
    {
        if (!occupancy.Occupied) return;
        occupancy.Clear();
        entered = false;
        Restore();
    }

    private void Apply()
    {
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        camera.target = newTarget;
        camera.yOffset = newYOffset;
        camera.xOffset = newXOffset;
    }

    private void Restore()
    {
        var camera = SmoothCamera2D.Instance;
        if (camera is null) return;
        camera.target = oldTarget;
        camera.yOffset = oldYOffset;
        camera.xOffset = oldXOffset;
    }
}
