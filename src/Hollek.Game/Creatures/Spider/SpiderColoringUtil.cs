using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Game.Creatures.Spider;

/// <summary>Tints the spider's legs; the parts that belong to the spirit world keep their own colour.</summary>
public sealed class SpiderColoringUtil : Component
{
    public Color color = Color.White;

    /// <summary>Entry point for animation events.</summary>
    public void ColorSpiderLegs()
    {
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (sprite.GetComponent<SimpleSpirit>() is null) sprite.color = color;
    }
}
