/*
 * On enabling, passes the localization manager's selected language to Localize, which puts the
 * matching picture on the object's SpriteRenderer; it does not subscribe to language changes
 * itself.
 */
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Localization;

/// <summary>A sprite with a variant per language, chosen each time it is enabled.</summary>
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class LocalizedSprite : LocalizedBehaviour
{
    public LocalizedImageData[] localImages = Array.Empty<LocalizedImageData>();

    protected override void OnEnable() => Localize(LocalizationManager.Instance.selectedLanguage);

    public override void Localize(string locale)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        // The loop runs on after a match, so the last of duplicate entries wins; without a match
        // the sprite stays.
        foreach (var entry in localImages)
            if (entry.language == locale) renderer.sprite = entry.data;
    }
}
