using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Hollek.Game.Collection.Menu;

namespace Hollek.Game.Collection;

/// <summary>
/// The HUD's artifact sign; tapping it opens the collection. An artifact found shows its own
/// picture there, as the collection shows it; a find with no picture of its own shows the sign's
/// usual one.
/// </summary>
public sealed class CollectibleIndicator : FoundIndicator<CollectibleIndicator>
{
    public Image? image;

    private Sprite? usual;

    protected override void OnStart() => usual = image?.sprite;

    /// <summary>Lights the sign up with the picture of <paramref name="collectibleId"/>.</summary>
    public void PlayAnimation(string collectibleId)
    {
        if (image is not null) image.sprite = PictureOf(collectibleId) ?? usual;
        PlayAnimation();
    }

    /// <summary>The sign's button: opens the pause menu straight on the collection.</summary>
    public void ButtonAction() => ESCMenu.Instance?.OpenCollectibles();

    private static Sprite? PictureOf(string collectibleId)
    {
        try
        {
            return CollectibleUtil.LoadSprite(collectibleId);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
