using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;

namespace Hollek.Game.Player.Death;

/// <summary>The full-screen flash, sound and hint that play over the respawn; the look is the animation's "Play".</summary>
public sealed class DeathEffect : SingletonBehaviour<DeathEffect>
{
    public const float MAX_TIME = 3.0f;

    public AudioSource? audioSource;
    public Text? hint;
    [NotCopied] private Animator? animator;

    protected override void OnStart() => animator = GetComponent<Animator>();

    public void Play() => Play("");

    // The fade's last frame may leave a trace of alpha that nobody can read.
    private const float READABLE_ALPHA = 0.05f;

    /// <summary>These words are on the screen now, under the flash.</summary>
    public bool ShowsHint(string words) =>
        hint is not null && words.Length > 0 && string.Equals(hint.text, words, StringComparison.OrdinalIgnoreCase)
        && CanvasGroup.AlphaOf(hint.GameObject) > READABLE_ALPHA;

    public void Play(string hintText)
    {
        if (hint is not null) hint.text = hintText;
        (animator ??= GetComponent<Animator>())?.SetTrigger("Play");
        audioSource?.Play();
    }
}
