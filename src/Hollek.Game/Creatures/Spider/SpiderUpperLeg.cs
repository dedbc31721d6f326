using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The upper leg: a segment of <see cref="length"/> metres drawn upwards from its pivot, laid each
/// frame from the knee (<see cref="kneeHeight"/> above the claw's point <see cref="tip"/>) up to
/// the leg's root on the body, so the leg stays whole and on the body wherever the claw flies.
/// </summary>
public sealed class SpiderUpperLeg : Component
{
    public Transform? root;
    public Transform? tip;
    public float kneeHeight = 2.6f;
    public float length = 1f;

    protected override void OnEndOfFrame()
    {
        if (root is null || tip is null || length <= 0f) return;
        var knee = tip.Position + new Vector3(0f, kneeHeight, 0f);
        var toRoot = root.Position - knee;
        var reach = new Vector2(toRoot.X, toRoot.Y).Length();
        Transform.Position = knee with { Z = Transform.Position.Z };
        Transform.Rotation = Rotations.FromZ(MathF.Atan2(-toRoot.X, toRoot.Y) * Mathf.Rad2Deg);
        Transform.LocalScale = Transform.LocalScale with { Y = reach / length };
    }
}
