using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// The big spider's entrance: it fades into view at <see cref="appearSpeed"/> and, as soon as it is
/// solid, unfolds with a shake, quakes, its music, the cave drawings and the plates, unless the
/// wanderer's walking in has unfolded it first. The rest are entry points for its animation events.
/// </summary>
public sealed class SpiderAnimationHelper : Component
{
    private const string OpenTrigger = "Open";
    private const string DownTrigger = "Down";
    private const string UpTrigger = "Up";
    private const float ShakeIntensity = 0.15f;
    private const float UnfoldDecay = 0.001f;
    private const float QuakeDecay = 0.01f;

    public AudioSource? spiderBuildupSound1;
    public AudioSource? bang;
    public AudioSource? quake;
    public AudioSource? appearSound;
    public AudioSource? attackMusic;
    public List<SpriteRenderer> sprites = new();
    public List<Animator> spiderAnimators = new();
    public List<GameObject> quakes = new();
    public List<GameObject> firstQuakes = new();
    public float appearSpeed;
    public GameObject? caveArt;
    public GameObject? puzzle;
    public Animator? frontLegs;

    private bool appear;
    private bool unfolded;

    public bool Appearing => appear;

    protected override void OnFrame()
    {
        if (!appear) return;
        foreach (var sprite in sprites)
        {
            sprite.color = sprite.color.WithAlpha(Mathf.Clamp(sprite.color.A + appearSpeed * Time.DeltaTime, 0f, 1f));
            if (sprite.color.A < 1f) continue;
            appear = false;
            Unfold();
            return;
        }
    }

    public void PlayBuildUp1() => spiderBuildupSound1?.Play();

    public void PlayBang() => bang?.Play();

    public void PlayQuake() => quake?.Play();

    public void PlayAppear() => appearSound?.Play();

    public void TotalQuake()
    {
        CameraShake.Instance?.Shake(ShakeIntensity, QuakeDecay);
        bang?.Play();
        quake?.Play();
        FirstQuake();
    }

    public void FirstQuake()
    {
        foreach (var go in quakes) HollekUtil.PlayAllChildParticles(go);
    }

    public void FrontLegsDown() => frontLegs?.SetTrigger(DownTrigger);

    public void FrontLegsUp() => frontLegs?.SetTrigger(UpTrigger);

    public void StartAppear()
    {
        appear = true;
        foreach (var go in firstQuakes) go.SetActive(true);
    }

    public void HideSprites()
    {
        foreach (var sprite in sprites) sprite.color = sprite.color.WithAlpha(0f);
    }

    /// <summary>Once: the trigger in the arena and the end of the fade may both ask for it, and a second unfold would restart its music.</summary>
    public void Unfold()
    {
        appear = false;
        if (unfolded) return;
        unfolded = true;
        appearSound?.Play();
        caveArt?.SetActive(true);
        puzzle?.SetActive(true);
        CameraShake.Instance?.Shake(ShakeIntensity, UnfoldDecay);
        StartOpen();
        FirstQuake();
        attackMusic?.Play();
    }

    public void StartOpen()
    {
        foreach (var animator in spiderAnimators) animator.SetTrigger(OpenTrigger);
    }
}
