using Hollek.Engine.Scenes;
using Hollek.Game.Worlds;

namespace Hollek.Game.Hints;

/// <summary>
/// The hint that sends him home once a <see cref="task"/> done in the spirit world is over (a
/// spirit's talk): <see cref="hint"/> shows as it ends, if he is still across, and goes as he
/// switches back to the human world.
/// </summary>
public sealed class SwitchBackHint : Component
{
    public Component? task;
    public GameObject? hint;

    private IHintedTask? hinted;
    // Looked up as the talk ends: the wanderer may come into the scene after this object starts.
    private HollekSpiritWorld? world;

    protected override void OnStart() => hinted = HintedTasks.Follow(this, task, Show, "the hint never shows");

    protected override void OnDestroy()
    {
        if (hinted is not null) hinted.Done -= Show;
        world?.UnsubscribeFromSpiritWorld(Ignore, Hide);
    }

    private void Show()
    {
        if (HollekSpiritWorld.Instance is not { inSpiritWorld: true } across) return;
        world?.UnsubscribeFromSpiritWorld(Ignore, Hide);
        world = across;
        world.SubscribeToSpiritWorld(Ignore, Hide);
        hint?.SetActive(true);
    }

    private void Hide()
    {
        hint?.SetActive(false);
        world?.UnsubscribeFromSpiritWorld(Ignore, Hide);
        world = null;
    }

    private static void Ignore()
    {
    }
}
