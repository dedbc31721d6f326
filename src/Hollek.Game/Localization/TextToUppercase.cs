using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>Shows its text in capitals, once at start, or every frame with <see cref="perpetual"/> (for text that others write later).</summary>
public sealed class TextToUppercase : Component
{
    public bool perpetual;

    /// <summary>The text as this component last left it, already in capitals.</summary>
    private string? shown;

    protected override void OnStart() => Upper();

    protected override void OnFrame()
    {
        if (perpetual) Upper();
    }

    private void Upper()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        // Only a text someone else wrote needs the copy; capitalising a Cyrillic text makes a new string even when nothing changes.
        if (ReferenceEquals(text.text, shown)) return;
        var upper = text.text.ToUpperInvariant();
        if (upper != text.text) text.text = upper;
        shown = text.text;
    }
}
