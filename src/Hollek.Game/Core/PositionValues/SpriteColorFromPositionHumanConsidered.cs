using Hollek.Engine.Rendering;

namespace Hollek.Game.Core.PositionValues;

/// <summary>A human-world sprite whose alpha also follows the wanderer across its zone while he is in the human world.</summary>
public sealed class SpriteColorFromPositionHumanConsidered : ConsideredSprite
{
    public SpriteRenderer? humanSprite;

    protected override SpriteRenderer? OwnSprite => humanSprite;

    protected override bool InOwnWorld(bool inSpiritWorld) => !inSpiritWorld;

    protected override void Register() => RegisterAsHumanObject();
}
