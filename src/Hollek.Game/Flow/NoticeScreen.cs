/*
 * Takes notices from the run's queue in Notices and puts them on the panel. Enabling, a post while
 * idle and an expired timer all lead to ShowNext, which takes the next one. An empty queue hides
 * the panel and leaves the screen idle until the next post.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Localization;

namespace Hollek.Game.Flow;

/// <summary>
/// Shows the run's notices one after the other, each for <see cref="seconds"/> of real time (so a
/// paused game still counts them down), over everything else on screen.
/// </summary>
public sealed class NoticeScreen : Component
{
    public GameObject? panel;
    public Text? heading;
    public Text? detail;
    public float seconds = 6f;

    private Notices? notices;
    private float shownFor;
    private bool showing;

    protected override void OnEnable()
    {
        notices = Runtime.GetSystem<Notices>();
        notices.Posted += ShowNextIfIdle;
        // Picks up notices queued before this screen subscribed, such as the read-only folder one,
        // which is enqueued without raising Posted.
        ShowNext();
    }

    protected override void OnDisable()
    {
        if (notices is not null) notices.Posted -= ShowNextIfIdle;
    }

    protected override void OnFrame()
    {
        if (!showing) return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= seconds) ShowNext();
    }

    public bool Showing => showing;

    private void ShowNextIfIdle()
    {
        // While one is showing, the new notice stays queued until OnFrame's timer runs out.
        if (!showing) ShowNext();
    }

    private void ShowNext()
    {
        shownFor = 0f;
        // TryTake removes the notice, so it is not shown again after a disable.
        showing = notices is not null && notices.TryTake(out var notice) && Show(notice);
        if (!showing) panel?.SetActive(false);
    }

    private bool Show(Notice notice)
    {
        var text = LocalizationManager.Instance.GetWord(notice.Key);
        if (heading is not null) heading.text = text;
        if (detail is not null) detail.text = notice.Detail;
        panel?.SetActive(true);
        Log.Info($"Notice shown: {text} {notice.Detail}");
        return true;
    }
}
