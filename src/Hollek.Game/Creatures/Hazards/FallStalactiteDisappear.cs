using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Hazards;

/// <summary>
/// Switched on when its stalactite breaks: the fragments fade out over <see cref="lifeTime"/>
/// seconds and then the whole stalactite goes. A life of zero or less is a level-data fault: it is
/// reported as the level loads, and the broken stalactite goes at once.
/// </summary>
public sealed class FallStalactiteDisappear : Component
{
    public GameObject? parent;
    public List<SpriteRenderer> sprites = new();
    public float lifeTime;

    private float speed;
    private float elapsed;

    protected override void OnCreate()
    {
        if (lifeTime <= 0f) LevelDataFault.Report(this, nameof(lifeTime), $"{lifeTime} s is no time to fade in; the broken stalactite goes at once");
    }

    protected override void OnStart() => speed = lifeTime > 0f ? 1f / lifeTime : 0f;

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        foreach (var sprite in sprites) sprite.color = sprite.color with { A = sprite.color.A - speed * Time.DeltaTime };
        if (elapsed >= lifeTime) (parent != null ? parent : GameObject).Destroy();
    }
}
