using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Core.Scripting.Zones;

/// <summary>Moves an object in depth while the wanderer is inside (in front of him on entry, behind him on exit).</summary>
public sealed class ZPosDobleEndedTrigger : DoubleEndedTriggerBehaviour
{
    public Transform? target;
    public float zEnter;
    public float zExit;

    public override void TriggerEnterAction() => SetZ(zEnter);

    public override void TriggerExitAction() => SetZ(zExit);

    private void SetZ(float z)
    {
        if (target is null) return;
        var p = target.Position;
        target.Position = new Vector3(p.X, p.Y, z);
    }
}
