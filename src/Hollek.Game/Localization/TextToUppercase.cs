using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>Shows its text in capitals, once at start, or every frame with <see cref="perpetual"/> (for text that others write later).</summary>
public sealed class TextToUppercase : Component
{
    public bool perpetual;

    protected override void OnStart() => Upper();

    protected override void OnFrame()
    {
        if (perpetual) Upper();
    }

    private void Upper()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        var upper = text.text.ToUpperInvariant();
        if (upper != text.text) text.text = upper;
    }
}
