using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Creatures.Birds;

namespace Hollek.Game.Creatures.Mangoth;

/// <summary>
/// The giant rises while the wanderer is near: the ground shakes as he comes, and after
/// <see cref="delay"/> seconds Mangoth gets up amid his particles; when the wanderer leaves, he
/// lies down again. The first approach only scares the birds away.
/// </summary>
public sealed class MangothGetUptrigger : DoubleEndedTriggerBehaviour
{
    private const string GetUpTrigger = "GetUp";
    private const string GetDownTrigger = "GetDown";

    public Animator? mangothAnimator;
    public List<FieldBirdFlight> birds = new();
    public List<GameObject> particles = new();
    public float delay;
    public float shakeIntensity;
    public float shakeDecay;
    public AudioSource? audio;

    private float elapsed;
    private bool gotUp;

    public bool GotUp => gotUp;

    protected override void OnFrame()
    {
        if (!entered) return;
        elapsed += Time.DeltaTime;
        if (elapsed <= delay || gotUp) return;
        mangothAnimator?.SetTrigger(GetUpTrigger);
        foreach (var p in particles) p.SetActive(true);
        gotUp = true;
    }

    public override void TriggerEnterAction()
    {
        elapsed = 0f;
        CameraShake.Instance?.Shake(shakeIntensity, shakeDecay);
        if (first)
            foreach (var bird in birds)
                bird.Trigger();
        audio?.Play();
    }

    public override void TriggerExitAction()
    {
        gotUp = false;
        audio?.Play();
        mangothAnimator?.SetTrigger(GetDownTrigger);
        foreach (var p in particles) p.SetActive(false);
    }
}
