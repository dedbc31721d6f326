/*
 * Checks how sprite sheets written in YAML are read, cut into frames and announced by the content
 * store while a scene loads. Tests write sheets, templates and scenes into the temporary content
 * folder, then either load a sheet directly or load a scene that names it. Those about
 * announcements subscribe through Announced before the load, since the handler hears only later
 * events. The descriptions are made inside the event, so they record what existed at that moment
 * and not after the load.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Rendering;

/// <summary>A scene's exit: the name of the level it leads to, and its sign.</summary>
public sealed class LevelNamer : Component
{
    /// <summary>
    /// A plain string, so a value that matches a sheet's name must stay text and cause no sheet to
    /// load.
    /// </summary>
    public string level = "";
    /// <summary>
    /// The typed reference next to it, which does make its sheet load.
    /// </summary>
    public Sprite? sprite;
}

public sealed class SpriteSheetTests : RenderingTest
{
    [Theory]
    [InlineData("pixelsPerUnit: 0\n", "pixelsPerUnit must be above 0")]
    [InlineData("frames: { idle: { pivot: [0.5, 0] } }\n", "frame idle has no rect")]
    [InlineData("grid: { size: [8, 8], count: 4, columns: 0 }\n", "columns must be 1 or more")]
    [InlineData("grid: { size: [8, 8], count: -1 }\n", "count must not be below 0")]
    public void A_faulty_sheet_names_the_scene_field_and_sheet_and_the_renderer_keeps_no_sprite(string yaml, string expected)
    {
        // The object "After" follows the faulty one, so that the test can see whether building
        // goes on past the error.
        Content.Write("sprites/sheet.yaml", yaml)
            .Scene("first", "objects:\n  - name: S\n    components:\n      - SpriteRenderer: { sprite: sheet }\n  - name: After\n");
        Host.LoadScene("first");
        // Exactly one error is allowed, and that one text must carry the scene, object, field,
        // sheet and reason together.
        var error = Assert.Single(Host.Log.Entries, e => e.Level == LogLevel.Error).Text;
        Assert.Contains("scenes/first.yaml", error);
        Assert.Contains("object /S", error);
        Assert.Contains("SpriteRenderer.sprite", error);
        Assert.Contains("sprites/sheet.yaml", error);
        Assert.Contains(expected, error);
        Assert.Null(Runtime.FindGameObject("S")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.NotNull(Runtime.FindGameObject("After"));
    }

    [Fact]
    public void Grid_frames_are_cut_row_by_row()
    {
        Content.Write("sprites/sheet.yaml", "grid: { size: [8, 4], count: 5, columns: 2, prefix: walk_ }\n");
        var sheet = Runtime.Content.Load<SpriteSheet>("sheet")!;
        Assert.Equal(new[] { "walk_0", "walk_1", "walk_2", "walk_3", "walk_4" }, sheet.Frames.Select(f => f.Frame));
        // With 2 columns, index 3 is column 1 of row 1, so its corner is (1 × 8, 1 × 4) = (8, 4).
        // Index 4 starts row 2 at (0, 8), a last row that is only half filled.
        Assert.Equal(new RectPixels(8, 4, 8, 4), sheet.Find("walk_3")!.Rect);
        Assert.Equal(new RectPixels(0, 8, 8, 4), sheet.Find("walk_4")!.Rect);
    }

    [Fact]
    public void A_scene_build_announces_each_sheet_once_with_its_picture_before_the_scene_is_up()
    {
        // Two objects use different frames of one sheet, which must still give one announcement,
        // and the name "missing" must give none.
        Content.Write("sprites/trees.yaml", "texture: forest.png\nframes: { oak: { rect: [0, 0, 8, 8] }, elm: { rect: [8, 0, 8, 8] } }\n")
            .Scene("first", "objects:\n  - name: Oak\n    components:\n      - SpriteRenderer: { sprite: trees/oak }\n  - name: Elm\n    components:\n      - SpriteRenderer: { sprite: trees/elm }\n  - name: Nothing\n    components:\n      - SpriteRenderer: { sprite: missing }\n");
        // "True" in the text means that Oak could not yet be found when the event was raised, so
        // the sheet came before the scene's objects.
        var announced = Announced(sheet => $"{sheet.AssetName} {sheet.Texture} {Runtime.FindGameObject("Oak") is null}");

        Host.LoadScene("first");

        Assert.Equal(new[] { "trees sprites/forest.png True" }, announced);
    }

    [Fact]
    public void Sheets_named_deep_in_templates_are_announced_before_the_first_object_is_built()
    {
        // The sheet is named two templates down: the scene uses camp, camp has fire as a child,
        // and only fire mentions flames. "First" stands ahead of camp in the scene, so an
        // announcement made only on reaching camp would find it already built.
        Content.Write("sprites/flames.yaml", "frames: { big: { rect: [0, 0, 8, 8] } }\n")
            .Template("fire", "name: Fire\ncomponents:\n  - SpriteRenderer: { sprite: flames/big }\n")
            .Template("camp", "name: Camp\nchildren:\n  - template: fire\n")
            .Scene("first", "objects:\n  - name: First\n  - template: camp\n");
        var announced = Announced(sheet => $"{sheet.AssetName} {Runtime.FindGameObject("First") is null}");

        Host.LoadScene("first");

        Assert.Equal(new[] { "flames True" }, announced);
        Assert.NotNull(Runtime.FindGameObject("Fire")!.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void A_bare_word_that_is_also_a_sheets_name_sets_no_picture_decoding()
    {
        // Both sheets exist, so "cave" would be announced if the string field were taken for a
        // sheet reference.
        Content.Write("sprites/forest.yaml", "frames: { tree: { rect: [0, 0, 4, 4] } }\n")
            .Write("sprites/cave.yaml", "frames: { rock: { rect: [0, 0, 4, 4] } }\n")
            .Scene("first", "objects:\n  - name: Exit\n    components:\n      - LevelNamer: { level: cave, sprite: forest/tree }\n");
        var announced = Announced(sheet => sheet.AssetName);

        Host.LoadScene("first");

        Assert.Equal(new[] { "forest" }, announced);
    }

    [Fact]
    public void A_frame_may_lie_on_another_picture_and_the_sheet_lists_its_pictures_its_own_first()
    {
        Content.Write("sprites/sky.yaml", "texture: sky.qoi\nframes:\n  night: { rect: [0, 0, 8, 8], texture: sky_spirit.qoi }\n  day: { rect: [0, 0, 8, 8] }\n");
        var sheet = Runtime.Content.Load<SpriteSheet>("sky")!;
        // The night frame, with its own picture, is written first, yet the sheet's picture leads
        // the list. Both names are resolved against the sheet's folder, sprites/.
        Assert.Equal(new[] { "sprites/sky.qoi", "sprites/sky_spirit.qoi" }, sheet.Textures);
        Assert.Equal("sprites/sky_spirit.qoi", sheet.Find("night")!.Texture);
        Assert.Equal("sprites/sky.qoi", sheet.Find("day")!.Texture);
    }

    /// <summary>What <paramref name="describe"/> says of each sheet the content store announces from now on.</summary>
    private List<string> Announced(Func<SpriteSheet, string> describe)
    {
        var announced = new List<string>();
        // The list is returned empty and filled by this handler as loads happen, so callers must
        // read it after the load. Assets that are not sheets are passed over.
        Runtime.Content.Loaded += asset =>
        {
            if (asset is SpriteSheet sheet) announced.Add(describe(sheet));
        };
        return announced;
    }
}
