using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Screens;

/// <summary>
/// One artifact of the collection grid: usable only once the artifact is found, showing its picture
/// then and the unfound picture before, with an exclamation mark while it is found and not yet looked
/// at. The unfound picture is drawn dark and faint, an empty slot beside the found ones in their
/// own colours. It follows the collected set each time it appears.
/// </summary>
public sealed class CollectibleButton : Component
{
    /// <summary>What an unfound artefact's picture keeps of the picture's own colour.</summary>
    public static readonly Color NotCollectedShade = new(0.45f, 0.45f, 0.45f, 0.35f);

    public string collectibleId = "";
    public Sprite? collectedSprite;
    public Sprite? notCollectedSprite;
    public GameObject? exclamationMark;

    /// <summary>The image the picture goes in; its own object's image when unset.</summary>
    public Image? picture;

    [NotCopied] private Button? button;
    [NotCopied] private Color? foundColor;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        button ??= GetComponent<Button>();
        picture ??= GetComponent<Image>();
        var collected = CollectibleUtil.IsCollected(collectibleId);
        if (button is not null) button.interactable = collected;
        if (picture is not null)
        {
            foundColor ??= picture.color;
            picture.sprite = collected ? collectedSprite : notCollectedSprite;
            picture.color = collected ? foundColor.Value : foundColor.Value * NotCollectedShade;
        }
        exclamationMark?.SetActive(collected && !CollectibleUtil.IsViewed(collectibleId));
    }
}
