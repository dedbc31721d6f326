using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Keeps its object at <see cref="target"/> plus <see cref="offset"/>; with <see cref="ignoreZ"/> it stays at its own depth.</summary>
public sealed class GameObjectFollow : Component
{
    public Transform? target;
    public Vector3 offset;
    public bool ignoreZ;

    protected override void OnFrame()
    {
        if (target is null) return;
        var p = target.Position + offset;
        if (ignoreZ) p.Z = Transform.Position.Z;
        Transform.Position = p;
    }
}
