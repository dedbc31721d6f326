/*
 * Checks the tool that colours a scene by editing its text. Colour runs a scheme over the sample
 * scene and returns the edited text with the warnings; the test then writes that text to a
 * temporary content folder, loads it in a headless host and inspects the live components. Layer
 * colouring works through effect components, while children colouring sets the sprite's own
 * colour, and the two treat marked sub-trees differently.
 */
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Rendering.Effects;
using Hollek.Testing;
using Hollek.Tools.LayerColoring;

namespace Hollek.Game.Tests.Effects;

public sealed class LayerColoringTests
{
    /// <summary>
    /// Each child stands for one case: Rock is marked and has Moss beneath it, Tuft has a grass
    /// effect, Tinted already has a colour effect, Ghost is a spirit with Wisp beneath it, and
    /// Stone is plain. The comment line is there to show that editing keeps it.
    /// </summary>
    private const string Scene = """
        objects:
          # The far hills: a row of sprites, and a marked rock with a bush on it.
          - name: Hills
            components:
              - SpriteRow: { sprite: backdrop/hills_far, length: 10 }
            children:
              - name: Rock
                components:
                  - SpriteRenderer: { sprite: forest/rock_small }
                  - ExcludeFromColoring
                children:
                  - { name: Moss, components: [SpriteRenderer: { sprite: forest/bush_1 }] }
              - { name: Tuft, components: [SpriteRenderer: { sprite: forest/grass_0 }, GrassWaveEffect: { strength: 0.2 }] }
              - { name: Tinted, components: [SpriteRenderer: { sprite: forest/bush_0 }, ColorEffect: { color: "#ff0000", amount: 0.8 }] }
              - { name: Ghost, components: [SpriteRenderer: { sprite: forest/bush_0 }, SimpleSpirit], children: [{ name: Wisp, components: [SpriteRenderer: { sprite: forest/wisp_0 }] }] }
              - name: Stone
                components:
                  - SpriteRenderer: { sprite: forest/rock_medium }
        """;

    /// <summary>
    /// Runs both passes over the same SceneText, so the edits add up before Apply produces the
    /// text. A scheme with just one of the two sections leaves the other pass nothing to colour.
    /// </summary>
    private static (string Text, List<string> Warnings) Colour(string scheme)
    {
        var scene = new SceneText(Scene);
        var warnings = new List<string>();
        var parsed = ColorScheme.Parse(scheme);
        new LayerColoring(scene, warnings.Add).ColorLayers(parsed);
        new LayerChildrenColoring(scene, warnings.Add).RecolorChildren(parsed);
        return (scene.Apply(), warnings);
    }

    [Fact]
    public void A_layer_tints_its_sprites_through_colour_effects_skipping_marked_sub_trees_and_a_missing_layer_is_reported()
    {
        var (text, warnings) = Colour("""
            scene: first
            layers:
              BackgroundLayer1: { root: /Nowhere, color: "#000000" }
              BackgroundLayer3: { root: /Hills, color: "#8090a0", amount: 0.4 }
            """);
        // The missing root gives one warning and does not stop the scheme: BackgroundLayer3 is
        // still coloured below.
        Assert.Equal(new[] { "Layer's gameobject is null (BackgroundLayer1: /Nowhere)" }, warnings);
        // The host is declared after the content and is therefore disposed before it, so the
        // folder outlives the host that reads from it.
        using var content = WithSprites(text);
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("first");
        host.RunFrames(1);
        Tint(host, "/Hills/Stone", "#8090a0", 0.4f);
        // Tinted started with #ff0000 at 0.8; its existing effect has to take the layer's values.
        Tint(host, "/Hills/Tinted", "#8090a0", 0.4f);
        // Tuft takes the colour in its grass effect, whose strength of 0.2 must survive the edit.
        Assert.Equal(Hex("#8090a0"), host.Runtime.FindGameObject("Tuft")!.GetComponent<GrassWaveEffect>()!.color);
        Assert.Equal(0.2f, host.Runtime.FindGameObject("Tuft")!.GetComponent<GrassWaveEffect>()!.strength);
        // Layer colouring skips the marked Rock together with Moss beneath it, and Wisp beneath
        // the spirit.
        Assert.Null(host.Runtime.FindGameObject("Rock")!.GetComponent<ColorEffect>());
        Assert.Null(host.Runtime.FindGameObject("Moss")!.GetComponent<ColorEffect>());
        Assert.Null(host.Runtime.FindGameObject("Wisp")!.GetComponent<ColorEffect>());
        // This piece is not in the scene text; the row creates it at run time, and it must still
        // carry the layer's colour.
        var piece = host.Runtime.FindGameObject("Hills 0")!.Transform;
        Assert.Equal(Hex("#8090a0"), piece.GameObject.GetComponent<ColorEffect>()!.color);
        Assert.Contains("# The far hills: a row of sprites, and a marked rock with a bush on it.", text);
        Assert.Empty(host.Log.Lines(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Children_colouring_paints_the_sprites_own_colour_skipping_marked_ones_but_not_what_lies_beneath_them()
    {
        var (text, _) = Colour("""
            scene: first
            children:
              - { root: /Hills, color: "#112233" }
            """);
        using var content = WithSprites(text);
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("first");
        host.RunFrames(1);
        var painted = Hex("#112233");
        Assert.Empty(host.Log.Lines(Engine.Diagnostics.LogLevel.Error));
        // Moss and Wisp are painted although their parents Rock and Ghost are not, so here a
        // skipped object does not shield its children.
        Assert.Equal(painted, Sprite(host, "Stone").color);
        Assert.Equal(painted, Sprite(host, "Moss").color);
        Assert.Equal(painted, Sprite(host, "Wisp").color);
        Assert.NotEqual(painted, Sprite(host, "Rock").color);
        Assert.NotEqual(painted, Sprite(host, "Ghost").color);
    }

    /// <summary>A content folder with the coloured scene and the game's own sprite sheets.</summary>
    private static TempContent WithSprites(string scene)
    {
        var content = new TempContent().Scene("first", scene);
        // The scene names real sprites, so the sheets are copied next to it. Creating the target
        // folder again for each file is harmless, since an existing folder is simply returned.
        var sprites = Path.Combine(ContentStore.Locate(), "sprites");
        foreach (var file in Directory.GetFiles(sprites))
            File.Copy(file, Path.Combine(Directory.CreateDirectory(Path.Combine(content.Root, "sprites")).FullName, Path.GetFileName(file)));
        return content;
    }

    /// <summary>
    /// Throws on text that is not a colour, so a typing error in a test cannot pass as some default
    /// colour.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : throw new FormatException(text);

    private static SpriteRenderer Sprite(HeadlessHost host, string name) => host.Runtime.FindGameObject(name)!.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Looks the object up by the last part of the path, so "/Hills/Stone" finds "Stone"; the name
    /// must therefore be unique in the scene.
    /// </summary>
    private static void Tint(HeadlessHost host, string path, string color, float amount)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var effect = host.Runtime.FindGameObject(name)!.GetComponent<ColorEffect>()!;
        Assert.Equal(Hex(color), effect.color);
        Assert.Equal(amount, effect.amount);
    }
}
