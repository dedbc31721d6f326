using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Player.Touch;

/// <summary>A pulsing hint laid over a touch widget; it starts its pulse after a short delay.</summary>
public sealed class TutorialHighlighting : Component
{
    public Image? image;
    public float showDelay = 0.2f;
    private float timer;

    protected override void OnEnable() => GetComponent<RectTransform>()?.Stretch();

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer <= showDelay) return;
        GetComponent<Animator>()?.SetBool("show", true);
        Enabled = false;
    }
}
