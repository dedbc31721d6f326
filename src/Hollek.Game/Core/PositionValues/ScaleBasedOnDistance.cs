using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>Grows (or shrinks) by up to <see cref="ScaleOffset"/> as a target comes within a unit of it.</summary>
public sealed class ScaleBasedOnDistance : Component
{
    public Transform? Target;
    public Vector3 ScaleOffset;
    private Vector3 baseScale;

    protected override void OnStart() => baseScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        if (Target is null) return;
        var d = Target.Position - Transform.Position;
        d.Z = 0f;
        var length = MathF.Min(d.Length(), 1f);
        Transform.LocalScale = baseScale + ScaleOffset * (1f - length);
    }
}
