using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// Lays a leg's two bones each frame from its root on the body to the claw's point
/// <see cref="tip"/>, wherever the claw flies: both <see cref="boneLength"/> long, the knee bent
/// out to the side of <see cref="bend"/> (+1 right, −1 left) and above, stretched straight when
/// the claw is out of reach. <see cref="upper"/> and <see cref="lower"/> hold the bones' sprites,
/// each drawn upwards from its pivot, <see cref="upperSpriteLength"/> and
/// <see cref="lowerSpriteLength"/> long.
/// </summary>
public sealed class SpiderLegBones : Component
{
    public Transform? tip;
    public Transform? upper;
    public Transform? lower;
    public float boneLength = 2.6f;
    public float upperSpriteLength = 2.4f;
    public float lowerSpriteLength = 2.6f;
    public float bend = 1f;

    /// <summary>Where the knee was laid this frame.</summary>
    public Vector2 Knee { get; private set; }

    protected override void OnEndOfFrame()
    {
        if (tip is null || upper is null || lower is null || boneLength <= 0f) return;
        var root = Flat(Transform.Position);
        var claw = Flat(tip.Position);
        Knee = KneeBetween(root, claw, boneLength, bend);
        Lay(lower, claw, Knee, lowerSpriteLength);
        Lay(upper, Knee, root, upperSpriteLength);
    }

    /// <summary>The knee of two bones of <paramref name="length"/> from root to claw, bent to the side of <paramref name="bend"/>.</summary>
    public static Vector2 KneeBetween(Vector2 root, Vector2 claw, float length, float bend)
    {
        var span = claw - root;
        var distance = span.Length();
        var middle = (root + claw) / 2f;
        if (distance < 1e-4f) return root + new Vector2(MathF.Sign(bend) * length, 0f);
        var across = new Vector2(-span.Y, span.X) / distance;
        if (across.X * bend < 0f || (MathF.Abs(across.X) < 1e-4f && across.Y < 0f)) across = -across;
        var rise = MathF.Sqrt(MathF.Max(0f, length * length - distance * distance / 4f));
        return middle + across * rise;
    }

    private static void Lay(Transform bone, Vector2 from, Vector2 to, float spriteLength)
    {
        var along = to - from;
        bone.Position = new Vector3(from, bone.Position.Z);
        bone.Rotation = Rotations.FromZ(MathF.Atan2(-along.X, along.Y) * Mathf.Rad2Deg);
        bone.LocalScale = bone.LocalScale with { Y = along.Length() / spriteLength };
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
