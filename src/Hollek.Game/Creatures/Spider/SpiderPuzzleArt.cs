using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The cave drawings that hint at the plates' order: the part in force glows in
/// <see cref="spiritColor"/> while the wanderer is in the spirit world and fades back to
/// <see cref="humanColor"/> in his own, at <see cref="speed"/> per second; the part it replaced
/// fades back to the human colour.
/// </summary>
public sealed class SpiderPuzzleArt : Component
{
    public List<SpriteRenderer> part1 = new();
    public List<SpriteRenderer> part2 = new();
    public List<SpriteRenderer> part3 = new();
    public Color humanColor = Color.White;
    public Color spiritColor = Color.White;
    public float speed = 0.5f;

    private List<SpriteRenderer>? currentPart;
    private List<SpriteRenderer>? previousPart;
    private float t;
    private float t1;
    private bool changedWorld;

    public IReadOnlyList<SpriteRenderer>? CurrentPart => currentPart;

    protected override void OnStart()
    {
        t = 0f;
        t1 = 0f;
        changedWorld = true;
        previousPart = currentPart;
        currentPart = part3;
        foreach (var part in new[] { part1, part2, part3 }) Paint(part, humanColor);
    }

    protected override void OnFrame()
    {
        if (currentPart is null) return;
        var spirit = HollekSpiritWorld.Instance?.inSpiritWorld ?? false;
        if (spirit && t < 1f)
        {
            Paint(currentPart, Color.Lerp(humanColor, spiritColor, t));
            t += speed * Time.DeltaTime;
        }
        else if (!spirit && t > 0f)
        {
            Paint(currentPart, Color.Lerp(humanColor, spiritColor, t));
            t -= speed * Time.DeltaTime;
        }
        if (!changedWorld || t1 >= 1f || previousPart is null) return;
        foreach (var sprite in previousPart) sprite.color = Color.Lerp(sprite.color, humanColor, t);
        t1 += speed * Time.DeltaTime;
    }

    /// <summary>Entry point for animation events: the part of the drawings now in force.</summary>
    public void SetActivePart(int id)
    {
        t = 0f;
        t1 = 0f;
        changedWorld = true;
        previousPart = currentPart;
        currentPart = id switch
        {
            0 => part3,
            2 => part2,
            _ => part1,
        };
    }

    private static void Paint(List<SpriteRenderer> part, Color color)
    {
        foreach (var sprite in part) sprite.color = color;
    }
}
