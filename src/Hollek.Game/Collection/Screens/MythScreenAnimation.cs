using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Effects;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// The reveal of a myth: <see cref="alpha"/> (driven by the animator) goes from 0, runes only, to 1,
/// the translation only. An unfound myth stays in runes; a found one opened for the first time plays
/// "Disappear" (the runes fade out, the translation fades in) and counts as read at once; a read one
/// opens revealed ("StartRevealed"). The animator runs on real time and the voice-over ignores the
/// pause, since the screen is only ever seen with the game paused.
/// </summary>
public sealed class MythScreenAnimation : Component
{
    public const string DISAPPEAR = "Disappear";
    public const string START_REVEALED = "StartRevealed";

    /// <summary>The opacity of the runes before the reveal.</summary>
    public const float RUNES_ALPHA = 0.5f;

    public Animator? animator;
    public float alpha;
    public AudioSource? audio;

    private List<Text> regularTexts = new();
    private List<Text> anburTexts = new();
    private string mythId = "";
    [NotCopied] private string? pendingTrigger;

    protected override void OnEnable()
    {
        pendingTrigger = null;
        if (!MythUtil.IsCollected(mythId)) return;
        if (MythUtil.IsViewed(mythId))
        {
            alpha = 1f;
            pendingTrigger = START_REVEALED;
            return;
        }
        alpha = 0f;
        pendingTrigger = DISAPPEAR;
        MythUtil.SetViewed(mythId);
    }

    protected override void OnStart()
    {
        if (audio is not null) audio.ignoreListenerPause = true;
        var all = new List<Text>();
        HollekUtil.FindChildrenOfType(Transform, all);
        regularTexts = all.Where(t => t.GetComponent<MythAnbur>() is null && t.GetComponent<ExcludeFromColoring>() is null).ToList();
        anburTexts = all.Where(t => t.GetComponent<MythAnbur>() is not null).ToList();
    }

    // The trigger waits for the frame step: an animator enabled after this component would start over and drop it.
    protected override void OnFrame()
    {
        if (pendingTrigger is null) return;
        animator?.SetTrigger(pendingTrigger);
        pendingTrigger = null;
    }

    // After the animation stage, so the texts show this frame's alpha.
    protected override void OnEndOfFrame()
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        foreach (var text in regularTexts) text.color = text.color.WithAlpha(alpha);
        foreach (var text in anburTexts) text.color = text.color.WithAlpha(RUNES_ALPHA - RUNES_ALPHA * alpha);
    }

    public string MythId => mythId;

    public void Init(string id) => mythId = MythUtil.MythId(id);

    /// <summary>Called by the reveal's timeline.</summary>
    public void PlayAudio() => audio?.Play();

    /// <summary>Called by the reveal's timeline.</summary>
    public void SetPlayed() => MythUtil.SetViewed(mythId);
}
