using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.SetPieces;

/// <summary>A band for falling figures to appear in: across its box, a little below its bottom edge.</summary>
[RequiresComponent(typeof(BoxCollider))]
public sealed class FallingMenPool : Component
{
    public float yOffset;

    public Vector3 RandomPoint()
    {
        var bounds = GetComponent<BoxCollider>()?.Bounds ?? new Engine.Mathematics.Bounds(Transform.Position, Vector3.Zero);
        var x = bounds.Min.X + Random.Range(0f, bounds.Size.X);
        var y = bounds.Min.Y - yOffset * Random.Range(0.8f, 1f);
        return new Vector3(x, y, Transform.Position.Z);
    }
}
