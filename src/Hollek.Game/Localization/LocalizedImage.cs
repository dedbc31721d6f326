using Hollek.Engine.UI;

namespace Hollek.Game.Localization;

/// <summary>A UI picture with a variant per language; the last variant of the current language wins, and with none the picture stays.</summary>
public sealed class LocalizedImage : LocalizedBehaviour
{
    public LocalizedImageData[] localImages = Array.Empty<LocalizedImageData>();
    public Image? image;

    protected override void OnStart()
    {
        image ??= GetComponent<Image>();
        Localize(LocalizationManager.Instance.selectedLanguage);
    }

    public override void Localize(string locale)
    {
        if (image is null) return;
        foreach (var entry in localImages)
            if (entry.language == locale) image.sprite = entry.data;
    }
}
