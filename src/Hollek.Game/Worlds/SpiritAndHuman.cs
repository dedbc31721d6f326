using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds;

/// <summary>
/// A sprite of both worlds that changes colour between them: it blends from
/// <see cref="humanColor"/> to <see cref="spiritColor"/> while the wanderer is in the spirit world
/// and back while he is in the human world, a full change taking 1 / <see cref="speed"/> seconds.
/// </summary>
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class SpiritAndHuman : Component
{
    public float speed = 0.4f;
    public Color humanColor = Color.White;
    public Color spiritColor = Color.White;

    private SpriteRenderer? sprite;
    private HollekSpiritWorld? world;
    private float t;

    protected override void OnStart()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is null)
        {
            Log.Error($"{this}: needs a SpriteRenderer to colour");
            Enabled = false;
            return;
        }
        world = HollekSpiritWorld.Instance;
        if (world is null) MissingService.Report<HollekSpiritWorld>();
        var inSpiritWorld = world is { inSpiritWorld: true };
        sprite.color = inSpiritWorld ? spiritColor : humanColor;
        t = inSpiritWorld ? 1f : 0f;
    }

    protected override void OnFrame()
    {
        if (world is { inSpiritWorld: true })
        {
            if (t >= 1f) return;
            t = MathF.Min(1f, t + speed * Time.DeltaTime);
        }
        else
        {
            if (t <= 0f) return;
            t = MathF.Max(0f, t - speed * Time.DeltaTime);
        }
        sprite!.color = Color.Lerp(humanColor, spiritColor, t);
    }
}
