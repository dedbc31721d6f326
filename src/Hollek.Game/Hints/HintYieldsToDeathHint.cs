using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Player.Death;

namespace Hollek.Game.Hints;

/// <summary>
/// A level's hint text that steps aside while the death effect shows the same words, so that a
/// wanderer who dies and walks straight back into the hint's zone reads it once, not twice.
/// </summary>
public sealed class HintYieldsToDeathHint : Component
{
    private Text? text;

    protected override void OnStart() => text = GetComponent<Text>();

    protected override void OnFrame()
    {
        if (text is null) return;
        text.Enabled = DeathEffect.Instance is not { } effect || !effect.ShowsHint(text.text);
    }
}
