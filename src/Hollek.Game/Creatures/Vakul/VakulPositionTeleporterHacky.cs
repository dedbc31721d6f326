using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Catches a Vakul who has gone astray (above <see cref="toleranceY"/>, or more than
/// <see cref="toleranceX"/> behind the wanderer) and puts him back in the water at
/// <see cref="teleportTransform"/>, awake and hunting, still.
/// </summary>
public sealed class VakulPositionTeleporterHacky : VakulTeleportBase
{
    public float toleranceY = 40f;
    public float toleranceX = 30f;
    public Transform? teleportTransform;
    public int xScale = 1;

    protected override void OnStart()
    {
        if (teleportTransform is null) LevelDataFault.Report(this, nameof(teleportTransform), "names no transform; the trigger does nothing");
    }

    public override void TriggerAction()
    {
        if (teleportTransform is null || TheVakul() is not { } vakul) return;
        var at = vakul.Transform.Position;
        var behind = HollekMarker.Instance is { } hollek && at.X < hollek.Transform.Position.X - toleranceX;
        if (at.Y <= toleranceY && !behind) return;
        vakul.VakulPositionTeleport(teleportTransform.Position);
        vakul.SetXScale(xScale);
    }
}
