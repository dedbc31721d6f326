using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>
/// While the wanderer (or a spirit, if the zone lets them in) is inside, the chosen sprites are
/// drawn with <see cref="glitchMaterial"/>; when the last one has left, each gets its own material
/// back. The materials are saved on the way in from empty only, so a second collider coming in
/// never saves the glitch as a sprite's own. With reduced flashing the bands do not slip at all
/// (the material's <see cref="StrengthParameter"/> is held at 0), so only its colours split.
/// </summary>
public sealed class GlitchZone : DoubleEndedTriggerBehaviour
{
    public const string StrengthParameter = "_Strength";

    public SpriteRenderer[]? glitchingSprites;
    public Material? glitchMaterial;
    [NotCopied] public List<Material?> spriteMaterials = new();

    [NotCopied] private readonly HashSet<Collider> inside = new();
    [NotCopied] private float fullStrength = -1f;

    public override void TriggerEnterAction(Collider collider)
    {
        if (!inside.Add(collider) || inside.Count > 1) return;
        spriteMaterials.Clear();
        if (glitchingSprites is null || glitchMaterial is null) return;
        LimitSlip(glitchMaterial);
        foreach (var sprite in glitchingSprites)
        {
            spriteMaterials.Add(EngineObject.IsLive(sprite) ? sprite.DrawnMaterial : null);
            if (EngineObject.IsLive(sprite)) sprite.Material = glitchMaterial;
        }
    }

    public override void TriggerExitAction(Collider collider)
    {
        if (!inside.Remove(collider) || inside.Count > 0 || glitchingSprites is null) return;
        for (var i = 0; i < glitchingSprites.Length && i < spriteMaterials.Count; i++)
        {
            var sprite = glitchingSprites[i];
            if (EngineObject.IsLive(sprite)) sprite.Material = spriteMaterials[i] ?? new Material(Material.DefaultShader);
        }
    }

    private void LimitSlip(Material material)
    {
        if (fullStrength < 0f) fullStrength = material.GetFloat(StrengthParameter);
        var reduced = Runtime.GetSystem<GameSettings>().ReducedFlashing;
        material.SetFloat(StrengthParameter, reduced ? 0f : fullStrength);
    }
}
