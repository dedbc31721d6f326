using Hollek.Game.Core.Triggers;
using Hollek.Game.Localization;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Player.Death;

/// <summary>
/// A deadly zone. Deaths in it run in cycles: <see cref="killHintOffset"/> deaths without a hint,
/// then one death per hint text showing that hint (a language key), then again from the start.
/// </summary>
public class KillSpawn : TriggerBehaviour
{
    public List<string> hintTexts = new();
    public int killHintOffset;
    public bool doNotKillWithForcefield;
    protected int killCount;

    public override void TriggerAction()
    {
        if (doNotKillWithForcefield && ForceFieldIsUp()) return;
        if (HollekDeath.Instance is { immuneToDeath: false } && Enabled) KillHollek();
        triggered = false;
    }

    public void KillHollek()
    {
        triggered = false;
        var death = HollekDeath.Instance;
        if (killCount < killHintOffset)
        {
            death?.Reap();
        }
        else
        {
            var i = killCount - killHintOffset;
            if (i < hintTexts.Count)
            {
                death?.Reap(LocalizationManager.Instance.GetWord(hintTexts[i], true));
                if (i + 1 >= hintTexts.Count) killCount = -1;
            }
            else
            {
                death?.Reap();
            }
        }
        killCount++;
    }

    private static bool ForceFieldIsUp() => HollekForceFieldController.Instance is { ForceFieldActivated: true };
}
