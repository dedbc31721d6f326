using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Hints;

/// <summary>
/// A level's hint text that the death effect also gives: it steps aside while the effect shows the
/// same words and, once the effect has given them, stays aside for good, so that a wanderer who dies
/// and walks back into the hint's zone reads it once, not twice in a row; every further death
/// shows it to him again anyway.
/// </summary>
public sealed class HintYieldsToDeathHint : Component
{
    private Text? text;
    private bool givenByDeath;

    protected override void OnStart() => text = GetComponent<Text>();

    protected override void OnFrame()
    {
        if (text is null) return;
        givenByDeath |= DeathEffect.Instance is { } effect && effect.ShowsHint(text.text);
        text.Enabled = !givenByDeath;
    }
}
