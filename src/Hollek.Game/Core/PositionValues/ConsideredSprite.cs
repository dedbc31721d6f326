using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// A one-world sprite that also answers to the zone it stands in: it fades with its world as any
/// incarnation does, and while the wanderer is inside the zone and in its world its alpha follows
/// his position between <see cref="minAlpha"/> and 1. A target well above the current alpha is left
/// to the world fade, so the sprite never pops in.
/// </summary>
public abstract class ConsideredSprite : Incarnation
{
    /// <summary>A target further above the current alpha than this waits for the world fade.</summary>
    private const float MaxRise = 0.1f;

    public float minAlpha;
    public bool inverse;
    [NotCopied] private PositionValueNormalizer? positionValueNormalizer;

    /// <summary>Set by the walker crowd's centre zone: the world fade pauses while it holds.</summary>
    public bool InCenter { get; set; }

    /// <summary>The sprite the level data names for this world; the object's own when it names none.</summary>
    protected abstract SpriteRenderer? OwnSprite { get; }

    /// <summary>Whether the wanderer is in the world this sprite belongs to.</summary>
    protected abstract bool InOwnWorld(bool inSpiritWorld);

    protected abstract void Register();

    protected override void StartUp()
    {
        Register();
        sprite = OwnSprite ?? GetComponent<SpriteRenderer>();
        positionValueNormalizer = GetComponent<PositionValueNormalizer>();
        if (sprite is null) ReportMissing("a SpriteRenderer to fade");
        if (positionValueNormalizer is null) ReportMissing("a PositionValueNormalizer on its object");
        SetColor(0f);
        if (inverse && positionValueNormalizer is not null) positionValueNormalizer.value = 1f;
    }

    protected override void OnFrame()
    {
        if (!InCenter) UpdateColor();
        if (positionValueNormalizer is not { entered: true } pvn || sprite is null) return;
        if (!InOwnWorld(HollekSpiritWorld.Instance is { inSpiritWorld: true })) return;
        var target = inverse ? Mathf.LerpUnclamped(1f, minAlpha, pvn.value) : Mathf.LerpUnclamped(minAlpha, 1f, pvn.value);
        if (target - GetColor().A > MaxRise) return;
        SetColor(target);
    }

    protected override void SetColor(float alpha)
    {
        if (sprite is not null) SetSpriteColor(sprite, alpha);
    }

    protected override Color GetColor() => sprite?.color ?? Color.Clear;
}
