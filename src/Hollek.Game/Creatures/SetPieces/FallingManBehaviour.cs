using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.SetPieces;

/// <summary>
/// One figure of an endless fall: it falls at its own speed until it reaches <see cref="bottom"/>,
/// then reappears somewhere across the band of <see cref="top"/> with a new look, size, facing and speed.
/// </summary>
public sealed class FallingManBehaviour : Component
{
    private const float MinSize = 0.8f;
    private const float MaxSize = 2f;

    public float minSpeed = 40f;
    public float maxSpeed = 60f;
    public List<SpriteRenderer> sprites = new();
    public Transform? bottom;
    public BoxCollider? top;

    private float speed;
    private SpriteRenderer? graphics;

    public float Speed => speed;

    public SpriteRenderer? Graphics => graphics;

    protected override void OnStart() => Randomize();

    protected override void OnFrame()
    {
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y - speed * Time.DeltaTime };
        if (bottom is null || Transform.Position.Y > bottom.Position.Y) return;
        if (top is not null)
        {
            var bounds = top.Bounds;
            Transform.Position = new Vector3(bounds.Min.X + Random.Range(0f, bounds.Size.X), top.Transform.Position.Y, bounds.Min.Z);
        }
        Randomize();
    }

    public void Randomize()
    {
        foreach (var sprite in sprites) sprite.Enabled = false;
        if (sprites.Count > 0)
        {
            graphics = sprites[Random.Range(0, sprites.Count)];
            graphics.Enabled = true;
        }
        var size = Random.Range(MinSize, MaxSize);
        var facing = Random.Range(0, 2) == 0 ? -1f : 1f;
        Transform.LocalScale = new Vector3(size * facing, size, size);
        speed = Random.Range(minSpeed, maxSpeed);
    }
}
