/*
 * Checks which sprite sheets are loaded while a scene is read, by listening to the content's
 * Loaded event.
 */
using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public sealed class SceneAssetsTests : EngineTest
{
    [Fact]
    public void A_sprite_named_anywhere_loads_its_sheet_as_the_scene_is_read_but_a_bare_word_that_names_a_sheet_does_not()
    {
        Content.Write("sprites/forest.yaml", "frames:\n  tree: { rect: [0, 0, 4, 4] }\n");
        Content.Write("sprites/cave.yaml", "frames:\n  rock: { rect: [0, 0, 4, 4] }\n");
        Content.Scene("first", """
            objects:
              - name: Exit
                components:
                  - ReaderProbe: { title: cave, words: [forest/tree] }
            """);
        var sheets = new List<string>();
        // Subscribed before LoadScene, or the loads made while reading would be missed. The word
        // forest/tree names a sheet and a frame and loads forest; the title cave matches a sheet
        // name but stays plain text.
        Runtime.Content.Loaded += asset =>
        {
            if (asset is SpriteSheet sheet) sheets.Add(sheet.AssetName);
        };
        Host.LoadScene("first");
        Assert.Equal(new[] { "forest" }, sheets);
    }
}
