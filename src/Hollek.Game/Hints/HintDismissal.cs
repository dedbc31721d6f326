using Hollek.Engine.Scenes;
using Hollek.Game.Core.Scripting;

namespace Hollek.Game.Hints;

/// <summary>
/// On a hint's zone: once the <see cref="task"/> it explains is done (the gate lifted, the pattern
/// repeated, the talk over), the zone is switched off and its hint hidden, so that the words of a
/// task no longer to be done leave the screen and do not come back.
/// </summary>
public sealed class HintDismissal : Component
{
    public Component? task;

    private IHintedTask? hinted;

    protected override void OnStart()
    {
        hinted = HintedTasks.Follow(this, task, Dismiss, "the hint stays after it");
    }

    protected override void OnDestroy()
    {
        if (hinted is not null) hinted.Done -= Dismiss;
    }

    private void Dismiss()
    {
        foreach (var zone in GameObject.GetComponents<GameObjectEnableDoubleEndedTrigger>()) zone.target?.SetActive(false);
        GameObject.SetActive(false);
    }
}
