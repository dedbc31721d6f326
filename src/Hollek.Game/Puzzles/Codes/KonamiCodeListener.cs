using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Puzzles.Codes;

/// <summary>Hears a code entered: the wanderer's spirit head turns red, as see-through as it was.</summary>
public sealed class KonamiCodeListener : Component
{
    public void Konami()
    {
        var head = Runtime.FindObjectOfType<HollekSpiritHeadMarker>();
        var sprite = head?.GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.color = Color.Red with { A = sprite.color.A };
    }
}
