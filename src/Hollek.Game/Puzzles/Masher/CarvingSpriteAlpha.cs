/*
 * Looks up the masher and sprite once at start, then copies the energy into the sprite's alpha
 * each frame, only reading the masher.
 */
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Masher;

/// <summary>Shows its masher's energy as the opacity of its sprite.</summary>
[RequiresComponent(typeof(ButtonMasher))]
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class CarvingSpriteAlpha : Component
{
    private ButtonMasher? masher;
    private SpriteRenderer? sprite;

    protected override void OnStart()
    {
        masher = GetComponent<ButtonMasher>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        if (masher is null || sprite is null) return;
        // Replaces alpha alone, keeping the tint: energy 0.25 gives alpha 0.25. A filled masher
        // stops at 1, leaving the sprite opaque.
        sprite.color = sprite.color with { A = masher.currentEnergy };
    }
}
