/*
 * Loads small scenes in a headless host and puts the renderer's two visibility questions to it
 * directly, with nothing drawn: is a render target's picture on show, and may a world text reach
 * the view? Each case writes its scene into temporary content, loads it, finishes the objects in
 * code and compares the answer.
 */
using System.Numerics;
using Hollek.Desktop.Rendering;
using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Hollek.Testing;

namespace Hollek.Desktop.Tests;

/// <summary>What the renderer may leave undrawn because the screen cannot show it: pictures of render targets and world texts. The screen camera sees x −1.78 … 1.78, y −1 … 1.</summary>
public sealed class OutOfViewTests : IDisposable
{
    private readonly TempContent content = new();
    private readonly HeadlessHost host;

    public OutOfViewTests()
    {
        host = new HeadlessHost(content.Root);
    }

    private Runtime Runtime => host.Runtime;

    public void Dispose()
    {
        // The host goes first because it was built on the content's folder.
        host.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// The pond is 1 wide, centred on pondX: at 2.2 its left edge is 1.7, just inside the view's
    /// 1.78, while at 3 it is 2.5 and outside.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.2f, true)]
    [InlineData(3f, false)]
    public void A_render_target_is_drawn_only_while_a_mesh_that_shows_it_is_in_the_screen_cameras_view(float pondX, bool shown)
    {
        // Far also shows the mirror but stands at x 20, where the Mirror camera sees it and Screen
        // does not. So the false case also proves that being seen by the target's own camera does
        // not count.
        content.Write("materials/mirror.yaml", "targets: { _MainTex: mirror }\n")
            .Scene("first", $$"""
                objects:
                  - { name: Screen, position: [0, 0, -10], components: [Camera: { orthographicSize: 1 }] }
                  - { name: Mirror, position: [20, 0, -10], components: [Camera: { orthographicSize: 1, targetTexture: mirror, targetSize: [64, 64] }] }
                  - { name: Pond, position: [{{pondX.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0], components: [MeshRenderer: { sharedMaterial: mirror }] }
                  - { name: Far, position: [20, 0], components: [MeshRenderer: { sharedMaterial: mirror }] }
                """);
        host.LoadScene("first");
        // The scene gives the renderers only a material, so their meshes are set here, before
        // visibility is asked.
        foreach (var name in new[] { "Pond", "Far" })
            Runtime.FindGameObject(name)!.GetComponent<MeshRenderer>()!.mesh = Mesh.Quad(new Vector2(-0.5f), new Vector2(0.5f));
        var registry = Runtime.GetSystem<RenderRegistry>();
        var mirror = Runtime.FindGameObject("Mirror")!.GetComponent<Camera>()!.targetTexture!;

        // Without this check, a scene that failed to load properly could pass the false case for
        // the wrong reason.
        Assert.Empty(host.Log.Lines(Engine.Diagnostics.LogLevel.Error));
        Assert.Equal(shown, ShownTargets.IsShown(mirror, registry.Sorted(), registry.Cameras));
    }

    /// <summary>
    /// The alignment decides which way a text runs from its position. From x -4, UpperLeft runs
    /// right and needs to cover 2.22 to reach the view's edge at -1.78, while MiddleRight runs
    /// left, away from it. From x 4, MiddleRight runs left into the view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, TextAlignment.MiddleCenter, "To the river", true)]
    [InlineData(6f, 0f, TextAlignment.MiddleCenter, "To the river", false)]
    [InlineData(0f, 3f, TextAlignment.MiddleCenter, "To the river", false)]
    [InlineData(-4f, 0f, TextAlignment.UpperLeft, "a long line reaching in", true)]
    [InlineData(4f, 0f, TextAlignment.MiddleRight, "reaching in from the right", true)]
    [InlineData(-4f, 0f, TextAlignment.MiddleRight, "To the river", false)]
    public void A_world_text_counts_as_seen_while_the_most_it_can_cover_reaches_into_the_view(float x, float y, TextAlignment alignment, string text, bool seen)
    {
        content.Scene("first", "objects:\n  - { name: Screen, position: [0, 0, -10], components: [Camera: { orthographicSize: 1 }] }\n  - { name: Sign, components: [TextRenderer: { size: 0.3 }] }\n");
        host.LoadScene("first");
        var sign = Runtime.FindGameObject("Sign")!;
        sign.Transform.Position = new Vector3(x, y, 0);
        var renderer = sign.GetComponent<TextRenderer>()!;
        renderer.text = text;
        renderer.alignment = alignment;
        var camera = Runtime.FindGameObject("Screen")!.GetComponent<Camera>()!;

        // The rectangle takes two opposite corners, so the size is added to the minimum to get the
        // maximum.
        Assert.Equal(seen, TextReach.MayShow(renderer, new ViewRect(camera.ViewMin, camera.ViewMin + camera.ViewSize)));
    }
}
