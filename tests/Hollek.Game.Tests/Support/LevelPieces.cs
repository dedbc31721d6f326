using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Tests.Support;

/// <summary>Bits of level built in code: ground chains and the wanderer from his own template.</summary>
internal static class LevelPieces
{
    /// <summary>A walkable edge chain on the ground layer with the forest floor's material, unless another is given.</summary>
    public static GameObject Ground(Runtime runtime, string tag, Vector2[] points, PhysicsMaterial? material = null)
    {
        var go = new GameObject(runtime, "Ground") { Tag = tag, Layer = Layers.GROUND };
        var edge = go.AddComponent<EdgeCollider>();
        edge.Points = points;
        edge.Material = material ?? PhysicsMaterial.Load(runtime.Content, "ground");
        return go;
    }

    /// <summary>A straight chain through the origin rising <paramref name="rise"/> per unit to the right, 20 units each way.</summary>
    public static GameObject Slope(Runtime runtime, float rise, string tag = "Forest", PhysicsMaterial? material = null) =>
        Ground(runtime, tag, new[] { new Vector2(-20f, -20f * rise), new Vector2(20f, 20f * rise) }, material);

    /// <summary>The wanderer as the levels place him (content/templates/hollek.yaml), his feet at <paramref name="at"/>.</summary>
    public static GameObject Wanderer(Runtime runtime, Vector2 at)
    {
        var hollek = runtime.Spawn("hollek") ?? throw new InvalidOperationException("the hollek template did not build");
        hollek.Transform.Position = new Vector3(at, 0f);
        return hollek;
    }
}
