using Hollek.Engine.Rendering;

namespace Hollek.Game.Core.PositionValues;

/// <summary>A spirit-world sprite whose alpha also follows the wanderer across its zone while he is in the spirit world.</summary>
public sealed class SpriteColorFromPositionSpiritConsidered : ConsideredSprite
{
    public SpriteRenderer? spiritSprite;

    protected override SpriteRenderer? OwnSprite => spiritSprite;

    protected override bool InOwnWorld(bool inSpiritWorld) => inSpiritWorld;

    protected override void Register() => RegisterAsSpirit();
}
