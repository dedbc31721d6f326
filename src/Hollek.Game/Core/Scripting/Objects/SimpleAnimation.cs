using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Sways its object from side to side around where it started, <see cref="width"/> units each way.</summary>
public sealed class SimpleAnimation : Component
{
    public float width = 8f;
    public float speed = 1f;

    private Vector3 pos;

    protected override void OnStart() => pos = Transform.Position;

    protected override void OnFrame() => Transform.Position = pos + new Vector3(width * MathF.Sin(Time.GameTime * speed), 0f, 0f);
}
