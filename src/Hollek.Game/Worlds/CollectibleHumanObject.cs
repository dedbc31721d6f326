using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds;

/// <summary>A collectible of the human world: like <see cref="HumanObject"/>, with the rainbow glow of a find in place of the colour effect.</summary>
public class CollectibleHumanObject : HumanObject
{
    protected override SpriteEffect? FindEffect() => GetComponent<PlasmaRainbowEffect>();

    // The glow's alpha follows the sprite's, so the sprite alone tells where the fade is.
    protected override Color GetColor() => sprite?.color ?? Color.Clear;
}
