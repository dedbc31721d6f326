using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;

namespace Hollek.Game.Worlds;

/// <summary>
/// A one-world object made of several sprites (its own and its active children's, as they are at
/// start-up) that fade as one. Its subclasses say which world it belongs to.
/// </summary>
public class SimpleSpriteCollection : Incarnation
{
    private SpriteRenderer[] sprites = [];

    protected override void StartUp()
    {
        base.StartUp();
        sprites = GetComponentsInChildren<SpriteRenderer>();
        if (sprites.Length == 0) ReportMissing("a SpriteRenderer on the object or its children");
        SetColor(0f);
    }

    protected override void SetColor(float alpha)
    {
        foreach (var renderer in sprites) SetSpriteColor(renderer, alpha);
    }

    protected override Color GetColor() => sprites.Length > 0 ? sprites[0].color : Color.Clear;
}
