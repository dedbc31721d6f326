/*
 * Tests how found artefacts are counted in words and how their pictures are shown. Both depend on
 * CollectibleManager.collected, a static set of ids that the tests fill directly. The first test
 * lets a component rewrite a phrase for each language and count, and the second toggles one id and
 * refreshes a tile. The last builds a small menu in a host of its own, over a temporary content
 * folder, to see how pictures that can't be found are handled.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Engine.UI;
using Hollek.Game.Collection;
using Hollek.Game.Collection.Screens;
using Hollek.Game.Localization;
using Hollek.Game.Tests.Support;
using Hollek.Testing;

namespace Hollek.Game.Tests.Collection;

public sealed class CountAndPictureTests : GameTest
{
    /// <summary>
    /// The rows sit where the word form changes. Russian goes by the last digits: 1 and 21 take one
    /// form, 2, 22 and 52 another, and 0, 5 and 25 a third, which 11 and 12 share despite ending in
    /// 1 and 2. French keeps the singular for 0 and 1. Finding all 52 adds a word of praise.
    /// </summary>
    [Theory]
    [InlineData("en-EN", 0, "YOU FOUND NO ARTEFACTS OUT OF 52.")]
    [InlineData("en-EN", 1, "YOU FOUND 1 ARTEFACT OUT OF 52.")]
    [InlineData("en-EN", 2, "YOU FOUND 2 ARTEFACTS OUT OF 52.")]
    [InlineData("en-EN", 21, "YOU FOUND 21 ARTEFACTS OUT OF 52.")]
    [InlineData("en-EN", 52, "GREAT! YOU FOUND 52 ARTEFACTS OUT OF 52.")]
    [InlineData("ru-RU", 0, "ВЫ НАШЛИ НОЛЬ АРТЕФАКТОВ ИЗ 52.")]
    [InlineData("ru-RU", 1, "ВЫ НАШЛИ 1 АРТЕФАКТ ИЗ 52.")]
    [InlineData("ru-RU", 2, "ВЫ НАШЛИ 2 АРТЕФАКТА ИЗ 52.")]
    [InlineData("ru-RU", 5, "ВЫ НАШЛИ 5 АРТЕФАКТОВ ИЗ 52.")]
    [InlineData("ru-RU", 11, "ВЫ НАШЛИ 11 АРТЕФАКТОВ ИЗ 52.")]
    [InlineData("ru-RU", 12, "ВЫ НАШЛИ 12 АРТЕФАКТОВ ИЗ 52.")]
    [InlineData("ru-RU", 21, "ВЫ НАШЛИ 21 АРТЕФАКТ ИЗ 52.")]
    [InlineData("ru-RU", 22, "ВЫ НАШЛИ 22 АРТЕФАКТА ИЗ 52.")]
    [InlineData("ru-RU", 25, "ВЫ НАШЛИ 25 АРТЕФАКТОВ ИЗ 52.")]
    [InlineData("ru-RU", 52, "ОТЛИЧНО! ВЫ НАШЛИ 52 АРТЕФАКТА ИЗ 52.")]
    [InlineData("fr-FR", 0, "VOUS AVEZ TROUVÉ 0 ARTEFACT SUR 52.")]
    [InlineData("fr-FR", 1, "VOUS AVEZ TROUVÉ 1 ARTEFACT SUR 52.")]
    [InlineData("fr-FR", 2, "VOUS AVEZ TROUVÉ 2 ARTEFACTS SUR 52.")]
    [InlineData("fr-FR", 52, "BRAVO ! VOUS AVEZ TROUVÉ 52 ARTEFACTS SUR 52.")]
    [InlineData("de-DE", 0, "GEFUNDEN: KEIN ARTEFAKT VON 52.")]
    [InlineData("de-DE", 1, "GEFUNDEN: 1 ARTEFAKT VON 52.")]
    [InlineData("de-DE", 21, "GEFUNDEN: 21 ARTEFAKTE VON 52.")]
    [InlineData("de-DE", 25, "GEFUNDEN: 25 ARTEFAKTE VON 52.")]
    public void The_ending_counts_the_found_artefacts_with_the_word_form_of_the_language(string language, int found, string expected)
    {
        LocalizationManager.Instance.SetLanguage(language);
        for (var n = 1; n <= found; n++) CollectibleManager.collected.Add("Collectible" + n);
        // Myths and the marks for viewed artefacts live in the same set and must not be counted:
        // with nothing found, these two entries are present and the text still has to say none.
        CollectibleManager.collected.Add("Myth1");
        CollectibleManager.collected.Add("VIEWEDCollectible1");
        var text = Make<Text>("Ending");
        // The phrase has to be in place first, as the component works on the text it finds there.
        text.text = LocalizationManager.Instance.GetWord("DEMO_END_ARTEFACTS");
        text.GameObject.AddComponent<DemoEndingSecretText>();
        Host.RunFrames(1);
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void An_unfound_artefact_shows_a_faint_dark_picture_and_a_found_one_its_own_colours()
    {
        var tile = Make("Tile");
        tile.AddComponent<Button>();
        var picture = Make<Image>("Picture", tile.Transform);
        // A tint other than white, so that giving back the picture's own colour can be told from
        // resetting it to white.
        picture.color = new Color(1f, 0.9f, 0.8f);
        // Inactive while the id and picture are set, so the button has both when it wakes. No
        // frame runs before the first check, so activating it must already darken the picture.
        tile.SetActive(false);
        var button = tile.AddComponent<CollectibleButton>();
        button.collectibleId = "Collectible7";
        button.picture = picture;
        tile.SetActive(true);

        Assert.True(picture.color.A < 0.5f && picture.color.R < 0.5f, $"unfound: {picture.color}");
        CollectibleManager.collected.Add("Collectible7");
        button.Refresh();
        Assert.Equal(new Color(1f, 0.9f, 0.8f), picture.color);
        // Taking the id away again checks that Refresh works in both directions and not just from
        // unfound to found.
        CollectibleManager.collected.Remove("Collectible7");
        button.Refresh();
        Assert.True(picture.color.A < 0.5f, $"lost again: {picture.color}");
    }

    [Fact]
    public void A_missing_picture_gets_a_placeholder_and_the_rest_of_the_collection_is_built()
    {
        using var content = new TempContent();
        // Three cases: a picture that exists, a name with no file, and a name that climbs out of
        // the Collectibles folder. The last two must both end with the placeholder.
        content.Write("Localization/en-EN.json", """{ "COLLECTIBLE1_IMAGE": "spoon", "COLLECTIBLE2_IMAGE": "gone", "COLLECTIBLE3_IMAGE": "../sprites/ui" }""");
        Directory.CreateDirectory(Path.Combine(content.Root, "Collectibles"));
        // The file holds a PNG header and no pixels, so the 40 by 30 expected below has to come
        // from the header alone.
        File.WriteAllBytes(Path.Combine(content.Root, "Collectibles", "spoon.png"), PngHeader(40, 30));
        using var host = new HeadlessHost(content.Root);
        host.Runtime.GetSystem<HostPlatform>().Language = "en";
        var runtime = host.Runtime;
        var holder = new Hollek.Engine.Scenes.GameObject(runtime, "Menus");
        var menuObject = new Hollek.Engine.Scenes.GameObject(runtime, "Collection", holder.Transform);
        // Kept inactive until the templates, count and placeholder are assigned, because
        // activating the menu is what builds the grid.
        menuObject.SetActive(false);
        var grid = new Hollek.Engine.Scenes.GameObject(runtime, "Grid", menuObject.Transform);
        var tile = new Hollek.Engine.Scenes.GameObject(runtime, "Tile", menuObject.Transform);
        tile.AddComponent<Image>();
        tile.AddComponent<CollectibleButton>();
        tile.SetActive(false);
        var page = new Hollek.Engine.Scenes.GameObject(runtime, "Page", menuObject.Transform);
        page.AddComponent<CollectibleScreen>().image = page.AddComponent<Image>();
        page.SetActive(false);
        var placeholder = new Hollek.Engine.Rendering.Sprite("ui", "missing", "sprites/ui.png", new(0, 0, 8, 8), new(0.5f, 0.5f), 100f);
        var menu = menuObject.AddComponent<CollectibleMenu>();
        (menu.elementCount, menu.buttonTemplate, menu.screenTemplate, menu.buttonParent, menu.missingSprite) = (3, tile, page, grid.Transform, placeholder);
        // The set is static, so ids added here also hold for the menu in this separate host.
        CollectibleManager.collected.UnionWith(new[] { "Collectible1", "Collectible2", "Collectible3" });
        menuObject.SetActive(true);

        Assert.All(menu.Buttons, b => Assert.NotNull(b));
        var pictures = menu.Buttons.Select(b => b!.GetComponent<Image>()!.sprite).ToArray();
        Assert.Equal(new Hollek.Engine.Rendering.RectPixels(0, 0, 40, 30), pictures[0]!.Rect);
        Assert.Equal("Collectibles/spoon.png", pictures[0]!.Texture);
        Assert.Same(placeholder, pictures[1]);
        Assert.Same(placeholder, pictures[2]);
        var errors = host.Log.Lines(LogLevel.Error).ToList();
        Assert.Contains("Collectible sprite is absent at path: gone", errors);
        Assert.Contains("Collectible sprite is absent at path: ../sprites/ui", errors);
        // One screen per artefact is expected beside the menu, under its parent, even for the two
        // without a picture. The template is left out of the count.
        Assert.Equal(3, holder.Transform.Children.Count(c => c.GameObject.GetComponent<CollectibleScreen>() is not null && c.GameObject != page));
    }

    /// <summary>
    /// Builds the first 24 bytes of a PNG: the signature, the IHDR chunk's length of 13 and its
    /// name, then width and height as four bytes each, highest first. Only the low two bytes are
    /// filled, so sizes up to 65535 fit; a width of 40 becomes 0, 0, 0, 40.
    /// </summary>
    private static byte[] PngHeader(int width, int height) => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, (byte)(width >> 8), (byte)width, 0, 0, (byte)(height >> 8), (byte)height };
}
