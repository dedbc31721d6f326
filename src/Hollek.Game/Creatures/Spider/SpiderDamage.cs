using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Achievements;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Worlds;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The spider's wounds and death. A wound whitens one eye, makes the head and body flinch and
/// sends every leg back for three seconds. Its death earns the achievement, makes its floors and
/// ground solid and visible in both worlds, darkens its eyes, draws every leg home under the body for
/// good (the body's end then takes them up with it) and opens the exit.
/// </summary>
public sealed class SpiderDamage : Component
{
    private const string DamageTrigger = "Damage";
    private const string EndTrigger = "End";
    private const float ShakeIntensity = 0.15f;
    private const float ShakeDecay = 0.001f;

    public static readonly Color LiveEye = Color.Red;
    public static readonly Color WoundedEye = Color.White;
    public static readonly Color DeadEye = new(0.06f, 0.04f, 0.04f);

    public List<SpriteRenderer> retinas = new();
    public Animator? bigSpiderAnimator;
    public Animator? headAnimator;
    public List<SpiderAttackManager> attackManagers = new();
    public GameObject? damageParticles;
    public List<GameObject> grounds = new();
    public List<HumanObject> tusks = new();
    public GameObject? exit;
    public Animator? soundAnimator;
    public GameObject? spiritFloor;
    public GameObject? humanFloor;
    public AudioSource? spiderDies;

    /// <summary>
    /// The sorting layer the dead spider's pictures move to, ten places back, so that drawing up
    /// into the rock it goes behind the level's ceiling (on that layer) instead of over it; empty
    /// keeps them where they are.
    /// </summary>
    public string deadSortingLayer = "";

    private readonly List<ParticleSystem> particles = new();

    protected override void OnStart() => ResetDamage();

    /// <summary>Whitens the eye of that wound; a wound beyond the last eye whitens none.</summary>
    public void InflictDamage(int iteration)
    {
        if (iteration >= 0 && iteration < retinas.Count) retinas[iteration].color = WoundedEye;
        headAnimator?.SetTrigger(DamageTrigger);
        bigSpiderAnimator?.SetTrigger(DamageTrigger);
        foreach (var leg in attackManagers) leg.InflictDamage();
        CameraShake.Instance?.Shake(ShakeIntensity, ShakeDecay);
        PlayParticleEffect();
    }

    public void PuzzleSolved()
    {
        SteamAchievements.SpiderPuzzleSolved();
        CameraShake.Instance?.Shake(ShakeIntensity, ShakeDecay);
        spiderDies?.Play();
        foreach (var ground in grounds) ground.Layer = Layers.BOTH_WORLDS;
        Solidify<HumanObject>(humanFloor);
        Solidify<SimpleSpirit>(spiritFloor);
        foreach (var tusk in tusks)
        {
            tusk.Enabled = false;
            if (tusk.GetComponent<SpriteRenderer>() is { } sprite) Incarnation.SetSpriteColor(sprite, 1f);
        }
        foreach (var leg in attackManagers) leg.StopAwareness();
        foreach (var retina in retinas) retina.color = DeadEye;
        PlayParticleEffect();
        bigSpiderAnimator?.SetTrigger(EndTrigger);
        if (soundAnimator is not null) soundAnimator.Enabled = true;
        exit?.SetActive(true);
        SendBehindCeiling();
    }

    private void SendBehindCeiling()
    {
        if (deadSortingLayer.Length == 0) return;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.sortingLayer = deadSortingLayer;
            sprite.orderInLayer -= 10;
        }
    }

    public void ResetDamage()
    {
        foreach (var retina in retinas) retina.color = LiveEye;
    }

    public void PlayParticleEffect()
    {
        if (damageParticles is null) return;
        particles.Clear();
        HollekUtil.FindChildrenOfType(damageParticles.Transform, particles);
        foreach (var system in particles) system.Play();
    }

    /// <summary>Every sprite under the floor shows fully and no longer fades with the worlds.</summary>
    private static void Solidify<T>(GameObject? floor) where T : Incarnation
    {
        if (floor is null) return;
        foreach (var sprite in floor.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (sprite.GetComponent<T>() is { } incarnation)
            {
                // Switched off first: its fade would still run this frame, before the destroy at the end of it.
                incarnation.Enabled = false;
                incarnation.Destroy();
            }
            Incarnation.SetSpriteColor(sprite, 1f);
        }
    }
}
