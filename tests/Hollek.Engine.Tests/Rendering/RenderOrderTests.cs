/*
 * Checks the order in which RenderRegistry hands out renderers for drawing. Each test builds
 * sprites through Sprite, sometimes changes a sort key, and compares the names from Sorted with a
 * literal list. Expected lists run from what is drawn first to what is drawn last, so a later name
 * covers an earlier one. Creation order matters in these tests, because renderers equal in layer,
 * order and depth keep the order in which they were enabled.
 */
using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Rendering;

public sealed class RenderOrderTests : RenderingTest
{
    /// <summary>
    /// Adding the component enables it at once, so the order of calls to this helper is the enable
    /// order that breaks ties.
    /// </summary>
    private SpriteRenderer Sprite(string name, string layer = "Default", int order = 0, float z = 0f)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayer = layer;
        r.orderInLayer = order;
        return r;
    }

    private string[] Drawn() => Runtime.GetSystem<RenderRegistry>().Sorted().Select(r => r.Name).ToArray();

    [Fact]
    public void Renderers_sort_by_layer_then_order_then_far_to_near_then_enable_order()
    {
        Sprite("ui", "UI", order: -5);
        Sprite("near", z: -1);
        Sprite("far", z: 3);
        Sprite("ordered", order: 2, z: 10);
        Sprite("background", "Background", order: 100);
        Sprite("sameAsNear", z: -1);
        // Layer outranks the rest: "background" comes first despite order 100 and "ui" last
        // despite -5. Within Default, order 2 puts "ordered" after the others although its z of 10
        // is the farthest.
        Assert.Equal(new[] { "background", "far", "near", "sameAsNear", "ordered", "ui" }, Drawn());
    }

    [Fact]
    public void A_child_sorts_by_its_world_depth()
    {
        var parent = Sprite("parent", z: 0);
        parent.Transform.Position = new Vector3(0, 0, 5);
        var child = Sprite("child", z: 0);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The child's world depth is 5 - 6 = -1, which puts it after "middle" at 2. Sorting by
        // local z or creation order would give another list.
        child.Transform.LocalPosition = new Vector3(0, 0, -6);
        Sprite("middle", z: 2);
        Assert.Equal(new[] { "parent", "middle", "child" }, Drawn());
    }

    [Fact]
    public void Disabled_renderers_and_inactive_objects_are_not_drawn_and_come_back_in_place()
    {
        var a = Sprite("a", z: 2);
        var b = Sprite("b", z: 1);
        Sprite("c", z: 0);
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal(new[] { "c" }, Drawn());
        a.Enabled = true;
        b.GameObject.SetActive(true);
        // Depths 2, 1 and 0 differ, so the return to the old places doesn't depend on the order of
        // enabling again.
        Assert.Equal(new[] { "a", "b", "c" }, Drawn());
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_as_default_and_is_reported_once()
    {
        Sprite("ui", "UI");
        Sprite("typo", "Forground");
        Sprite("typo2", "Forground");
        Sprite("back", "Background");
        Assert.Equal(new[] { "back", "typo", "typo2", "ui" }, Drawn());
        // A second sort, so that a warning repeated per sort would show up as well as one repeated
        // per renderer.
        Drawn();
        Assert.Single(Host.Log.Entries, e => e.Text.Contains("Unknown sorting layer \"Forground\""));
    }

    [Fact]
    public void A_key_changed_after_a_frame_puts_the_renderer_in_its_new_place()
    {
        var a = Sprite("a", z: 3);
        var b = Sprite("b", z: 2);
        var c = Sprite("c", z: 1);
        var holder = new GameObject(Runtime, "holder");
        c.Transform.SetParent(holder.Transform);
        Assert.Equal(new[] { "a", "b", "c" }, Drawn());
        a.orderInLayer = 1;
        Assert.Equal(new[] { "b", "c", "a" }, Drawn());
        b.sortingLayer = "UI";
        Assert.Equal(new[] { "c", "a", "b" }, Drawn());
        // Moves c only through its parent, to world z 10 + 1 = 11, ahead of a at 3. The renderer
        // itself is not touched, so the sort has to notice a change made further up the tree.
        holder.Transform.Position = new Vector3(0, 0, 10);
        a.orderInLayer = 0;
        Assert.Equal(new[] { "c", "a", "b" }, Drawn());
        holder.Transform.Position = Vector3.Zero;
        Assert.Equal(new[] { "a", "c", "b" }, Drawn());
        Sprite("d", z: 2);
        Assert.Equal(new[] { "a", "d", "c", "b" }, Drawn());
    }

    [Fact]
    public void Destroyed_renderers_leave_the_draw_list()
    {
        var a = Sprite("a");
        Sprite("b");
        a.GameObject.Destroy();
        // Destroy is queued, and running a frame carries it out.
        Host.RunFrames(1);
        Assert.Equal(new[] { "b" }, Drawn());
    }

    [Theory]
    [InlineData(TransparencySortMode.Default, new[] { "back", "deep", "middle", "aside" })]
    [InlineData(TransparencySortMode.Orthographic, new[] { "back", "deep", "middle", "aside" })]
    [InlineData(TransparencySortMode.Perspective, new[] { "back", "aside", "deep", "middle" })]
    public void A_camera_orders_one_layer_by_depth_along_its_view_or_by_distance_from_itself(TransparencySortMode mode, string[] expected)
    {
        var cameraObject = new GameObject(Runtime, "camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.transparencySortMode = mode;
        Sprite("deep", z: 5);
        Sprite("middle", z: 2);
        // From the camera at z -10, "aside" has depth 10 but distance √(30² + 10²) ≈ 31.6, while
        // "deep" has 15 for both and "middle" 12. Depth therefore puts "aside" last and distance
        // puts it first. "back" leads either way because layer is compared before depth.
        Sprite("aside", z: 0).Transform.Position = new Vector3(30, 0, 0);
        Sprite("back", "Background", z: -5);
        Assert.Equal(expected, Runtime.GetSystem<RenderRegistry>().Sorted(camera).Select(r => r.Name).ToArray());
    }
}
