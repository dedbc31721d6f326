using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// Sets paragraphs one under the other, <see cref="gap"/> canvas units apart, however many lines
/// each takes in the current language and text size: the first stays where it is placed, each next
/// one starts under the lines of the one before. An overlay (the same paragraph in runes) sits on
/// its paragraph, and the taller of the two makes the room.
/// </summary>
public sealed class ParagraphFlow : Component
{
    public Text?[] paragraphs = Array.Empty<Text?>();
    public Text?[] overlays = Array.Empty<Text?>();
    public float gap = 24f;

    protected override void OnEndOfFrame()
    {
        var metrics = Runtime.GetSystem<TextMetrics>();
        float? top = null;
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var paragraph = paragraphs[i];
            if (paragraph is null || !paragraph.GameObject.ActiveSelf || paragraph.RectTransform is not { } place) continue;
            var overlay = i < overlays.Length ? overlays[i] : null;
            top ??= place.anchoredPosition.Y;
            Place(place, top.Value);
            if (overlay?.RectTransform is { } over) Place(over, top.Value);
            var height = MathF.Max(metrics.Height(paragraph), overlay is null ? 0f : metrics.Height(overlay));
            if (height > 0f) top -= height + gap;
        }
    }

    private static void Place(RectTransform rect, float y) => rect.anchoredPosition = rect.anchoredPosition with { Y = y };
}
