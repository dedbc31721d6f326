/*
 * Tests the components that adapt texts and images to the current language, inside a running game
 * host. The constructor fixes the language to English, so expected words do not depend on the
 * device. Tests then change the language through the shared manager, or call a component directly,
 * and read the resulting text or sprite.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.UI;
using Hollek.Game.Localization;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Localization;

public sealed class LocalizedComponentsTests : GameTest
{
    /// <summary>
    /// The object is inactive while it is put together, so the localizing component first becomes
    /// active with its text already in place and can take the key from it.
    /// </summary>
    private Text MakeText(string content, bool active = true)
    {
        var go = Make("Label");
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        text.text = content;
        go.AddComponent<LocalizedTextComponent>();
        go.SetActive(active);
        return text;
    }

    public LocalizedComponentsTests() => LocalizationManager.Instance.SetLanguage("en-EN");

    [Fact]
    public void A_key_in_braces_shows_its_word_and_follows_a_language_change_at_once()
    {
        var text = MakeText("{MENU_QUIT}");
        Assert.Equal("Quit", text.text);
        LocalizationManager.Instance.SetLanguage("ru-RU");
        Assert.Equal("Выход", text.text);
        // A label that is inactive during the change must catch up when it is shown again, so
        // German has to appear without a further change.
        text.GameObject.SetActive(false);
        LocalizationManager.Instance.SetLanguage("de-DE");
        text.GameObject.SetActive(true);
        Assert.Equal("Beenden", text.text);
    }

    [Fact]
    public void A_plain_text_never_changes_and_a_missing_key_stays_in_braces_and_is_reported_at_each_refresh()
    {
        var plain = MakeText("Hollek");
        var missing = MakeText("{NO_SUCH_KEY}");
        LocalizationManager.Instance.SetLanguage("fr-FR");
        Assert.Equal("Hollek", plain.text);
        Assert.Equal("{NO_SUCH_KEY}", missing.text);
        // One report comes from the first showing and one from the change to French.
        Assert.Equal(2, Host.Log.Lines(LogLevel.Error).Count(l => l == "Can't localize <b>NO_SUCH_KEY</b>"));
    }

    [Fact]
    public void A_text_component_without_a_text_reports_itself()
    {
        Make<LocalizedTextComponent>("Bare");
        Assert.Contains("Game Object Bare don't contains Text component", Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void Capitals_and_line_breaks()
    {
        var go = Make("Upper");
        var text = go.AddComponent<Text>();
        text.text = "old <br>road";
        // With perpetual set, capitals are applied again to a text assigned later, which the
        // second half checks with a single frame.
        go.AddComponent<TextToUppercase>().perpetual = true;
        go.AddComponent<UINewline>();
        Host.RunFrames(2);
        // Only the tag becomes a line break; the space before it stays.
        Assert.Equal("OLD \nROAD", text.text);
        text.text = "later";
        Host.RunFrames(1);
        Assert.Equal("LATER", text.text);
    }

    [Fact]
    public void The_last_image_of_the_current_language_wins_and_none_keeps_the_picture()
    {
        var go = Make("Picture");
        var image = go.AddComponent<Image>();
        var keep = Engine.Rendering.Sprite.Load(Runtime.Content, "ui/panel");
        image.sprite = keep;
        var localized = go.AddComponent<LocalizedImage>();
        // The images are assigned after the component was added, so a frame must run before the
        // picture is replaced. Two entries share en-EN, which shows that the later one wins.
        localized.localImages = new[]
        {
            new LocalizedImageData { language = "en-EN", data = Engine.Rendering.Sprite.Load(Runtime.Content, "ui/icon_idol") },
            new LocalizedImageData { language = "en-EN", data = Engine.Rendering.Sprite.Load(Runtime.Content, "ui/icon_scroll") },
        };
        Host.RunFrames(1);
        Assert.Equal("ui/icon_scroll", image.sprite!.AssetName);
        // No entry is Russian, so the scroll from the English pass must remain.
        localized.Localize("ru-RU");
        Assert.Equal("ui/icon_scroll", image.sprite!.AssetName);
    }
}
