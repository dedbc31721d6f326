/*
 * Triggers secrets, collectibles and myth idols and checks the sounds, indicator, recorded ids,
 * saved file and picture that follow. The constructor builds the services and the indicator they
 * report to, with a recording audio device in place of real output. TriggerAction then starts a
 * find, and the tests read the results from that device, the indicator's animator, the static
 * CollectibleManager.collected and the data folder.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection;
using Hollek.Game.Flow;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Collection;

public sealed class SecretTests : GameTest
{
    private readonly RecordingAudioDevice audio = new();
    private readonly SecretManager secrets;
    private readonly Animator indicator;

    public SecretTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        var services = Make("Services");
        services.AddComponent<DataPersistence>();
        services.AddComponent<CollectibleManager>();
        secrets = services.AddComponent<SecretManager>();
        secrets.getSound = Sound("checkpoint");
        secrets.foundSound = Sound("world_switch");
        var hud = Make("Indicator");
        indicator = hud.AddComponent<Animator>();
        indicator.controller = Runtime.Content.Load<AnimatorController>("found_indicator");
        hud.AddComponent<Engine.UI.CanvasGroup>();
        hud.AddComponent<CollectibleIndicator>().animator = indicator;
        // Gives the services and the indicator a frame to start before a test triggers anything.
        Host.RunFrames(1);
    }

    private AudioSource Sound(string clip)
    {
        var source = Make(clip).AddComponent<AudioSource>();
        // With automatic play off, the recorded sounds are those a find has asked for.
        source.playOnEnable = false;
        source.clip = Runtime.Content.Load<AudioClip>(clip);
        return source;
    }

    /// <summary>
    /// Path.Combine drops the folder when the second part starts with a slash, so the slash is
    /// trimmed first.
    /// </summary>
    private string CollectiblesFile => Path.Combine(Host.DataFolder, DataPersistence.COLLECTIBLE_FILE_NAME.TrimStart('/'));

    /// <summary>
    /// Muting and the hint are independent: the second row is silent but still lights the
    /// indicator, and the third does neither.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, true)]
    [InlineData(true, true, 0, true)]
    [InlineData(true, false, 0, false)]
    public void A_find_plays_its_sound_and_lights_the_indicator_as_asked_records_the_id_and_writes_the_file(bool mute, bool hint, int sounds, bool lit)
    {
        var collectible = Make<SecretCollectible>("Artifact7");
        collectible.collectibleId = "Collectible7";
        collectible.muteSound = mute;
        collectible.showHint = hint;
        collectible.TriggerAction();
        Assert.Equal(sounds, audio.Of("checkpoint").Count);
        Assert.Equal(lit, indicator.IsTriggerSet("CollectibleFound"));
        Assert.Contains("Collectible7", CollectibleManager.collected);
        // Read back from disk by a new SaveFiles, so an id that was only kept in memory would
        // fail.
        var saved = new SaveFiles(Runtime.Data, Runtime.Log).Load<CollectibleData>(DataPersistence.COLLECTIBLE_FILE_NAME)!;
        Assert.Contains("Collectible7", saved.collectibles!);
    }

    [Fact]
    public void The_visible_object_goes_through_its_animator_when_it_has_one_and_at_once_otherwise()
    {
        var plain = Make("Plain");
        var animated = Make("Animated");
        var animator = animated.AddComponent<Animator>();
        // Switched off beforehand, so that finding it on later shows the trigger started it.
        animator.Enabled = false;
        var first = Make<SecretCollectible>("First");
        first.deletedObject = plain;
        var second = Make<SecretCollectible>("Second");
        second.deletedObject = animated;
        first.TriggerAction();
        second.TriggerAction();
        Host.RunFrames(1);
        // The variable still holds a reference, so this relies on the object's own == treating a
        // destroyed object as null.
        Assert.True(plain == null);
        Assert.True(animated.IsAlive);
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void A_myth_idol_records_its_myth_without_a_sound_and_a_plain_secret_only_sounds()
    {
        var idol = Make<MythIdol>("Idol");
        // The idol holds only the number; the recorded id gets the prefix, so "3" becomes "Myth3".
        idol.mythId = "3";
        idol.TriggerAction();
        Make<Secret>("Secret").TriggerAction();
        Assert.Contains("Myth3", CollectibleManager.collected);
        Assert.Empty(audio.Of("checkpoint"));
        Assert.Single(audio.Of("world_switch"));
        Assert.True(File.Exists(CollectiblesFile));
    }

    [Fact]
    public void A_dynamic_collectible_takes_the_picture_its_table_names()
    {
        var shown = Make("Shown");
        var renderer = shown.AddComponent<Engine.Rendering.SpriteRenderer>();
        var collectible = Make("Dynamic");
        // Kept inactive until the fields are set, so that the component finds its id and
        // dynamicLoad when it starts.
        collectible.SetActive(false);
        var secret = collectible.AddComponent<SecretCollectible>();
        secret.collectibleId = "Collectible7";
        secret.deletedObject = shown;
        secret.dynamicLoad = true;
        collectible.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal("Collectibles/collectible_07.png", renderer.sprite!.Texture);
    }
}
