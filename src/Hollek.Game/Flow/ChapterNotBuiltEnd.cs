using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Flow;

/// <summary>
/// On the way out of a chapter whose next one is not in this build yet: once the screen has gone
/// dark and the load has found nothing, <see cref="caption"/> says that the road goes on and,
/// <see cref="seconds"/> later, the title comes back, so that the player is not left standing in
/// the dark with nothing to do.
/// </summary>
public sealed class ChapterNotBuiltEnd : Component
{
    public GameObject? caption;
    public float seconds = 4f;

    private float left = -1f;

    protected override void OnStart()
    {
        if (caption is null) LevelDataFault.Report(this, nameof(caption), "names nothing; the title comes back with nothing said");
    }

    public void Show()
    {
        HollekUtil.DisableInput();
        caption?.SetActive(true);
        left = seconds;
    }

    protected override void OnFrame()
    {
        if (left < 0f) return;
        left -= Time.DeltaTime;
        if (left < 0f) LevelLoader.Instance?.LoadLevel(Notices.TitleScene);
    }
}
