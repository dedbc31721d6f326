/*
 * Checks how cameras map points, choose what they draw and find their shape and order, and how
 * sprites report their bounds. Cameras are built in code through MakeCamera or read from a scene,
 * and then asked directly, with no picture drawn. The view's height is twice the orthographic
 * size, and its width follows from the aspect of the screen or render target unless one is fixed.
 */
using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Rendering;

public sealed class CameraTests : RenderingTest
{
    private Camera MakeCamera(string name, Vector3 position, float size = 5f)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = size;
        return camera;
    }

    [Fact]
    public void World_viewport_and_screen_points_convert_both_ways_with_the_screen_aspect()
    {
        Runtime.GetSystem<Screen>().Resize(1920, 1080);
        var camera = MakeCamera("Cam", new Vector3(10, 2, -10), size: 4.5f);
        Assert.Equal(new Vector2(16f, 9f), camera.ViewSize);
        // The view is 16 by 9 around (10, 2), so its lower left corner is (10 - 8, 2 - 4.5) = (2,
        // -2.5). The z of 10 is the distance from the camera at -10.
        Assert.Equal(new Vector3(0, 0, 10), camera.WorldToViewportPoint(new Vector3(2, -2.5f, 0)));
        // The upper right corner gives the full 1920 by 1080, so screen y grows upwards.
        Assert.Equal(new Vector3(1920, 1080, 10), camera.WorldToScreenPoint(new Vector3(18, 6.5f, 0)));
        Assert.Equal(new Vector3(10, 2, 0), camera.ScreenToWorldPoint(new Vector3(960, 540, 10)));
        var world = new Vector3(13.25f, -1.5f, 4f);
        var back = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world));
        Assert.True(Vector3.Distance(world, back) < 1e-4f);
        Assert.Equal(9f / 1080f, camera.UnitsPerPixel, 6);
    }

    [Fact]
    public void A_camera_draws_only_the_renderers_on_the_layers_of_its_mask()
    {
        // Mirror's mask names layer 4 alone, while Main has no mask and draws both objects.
        Content.Scene("first", """
            objects:
              - { name: Mirror, components: [Camera: { cullingMask: [4] }] }
              - { name: Main, components: [Camera] }
              - { name: Pond, layer: 4, components: [SpriteRenderer] }
              - { name: Tree, components: [SpriteRenderer] }
            """);
        Host.LoadScene("first");
        var mirror = Runtime.FindGameObject("Mirror")!.GetComponent<Camera>()!;
        var main = Runtime.FindGameObject("Main")!.GetComponent<Camera>()!;
        var pond = Runtime.FindGameObject("Pond")!.GetComponent<SpriteRenderer>()!;
        var tree = Runtime.FindGameObject("Tree")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal((true, false), (mirror.Draws(pond), mirror.Draws(tree)));
        Assert.Equal((true, true), (main.Draws(pond), main.Draws(tree)));
        // The layer is looked at when asked, so a change after loading counts at once.
        tree.GameObject.Layer = 4;
        Assert.True(mirror.Draws(tree));
    }

    [Fact]
    public void A_camera_with_a_render_target_takes_the_target_aspect_unless_fixed()
    {
        var camera = MakeCamera("Cam", Vector3.Zero, size: 1f);
        camera.targetTexture = new RenderTarget("mirror", 200, 100);
        // A target of 200 by 100 has an aspect of 2, and a size of 1 gives a height of 2, hence a
        // width of 4.
        Assert.Equal(new Vector2(4f, 2f), camera.ViewSize);
        Assert.Equal(100, camera.PixelHeight);
        camera.aspect = 1f;
        Assert.Equal(new Vector2(2f, 2f), camera.ViewSize);
    }

    [Fact]
    public void A_camera_with_a_target_size_gives_its_target_that_size_when_enabled()
    {
        var go = new GameObject(Runtime, "Mirror");
        // Kept inactive while the target and its size are set, since the size is applied on
        // enabling.
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        camera.targetTexture = Runtime.Content.Load<RenderTarget>("mirror");
        camera.targetSize = new Vector2(256, 128);
        go.SetActive(true);
        Assert.Equal((256, 128), (camera.targetTexture!.Width, camera.targetTexture.Height));
        // The target is resized in place, so others who load it by name share the new size.
        Assert.Same(camera.targetTexture, Runtime.Content.Load<RenderTarget>("mirror"));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_drawing_to_the_screen()
    {
        var mirror = MakeCamera("Mirror", Vector3.Zero);
        mirror.targetTexture = new RenderTarget("mirror");
        // The only camera so far draws into a target, so it cannot be the main one.
        Assert.Null(Camera.FindMain(Runtime));
        var plain = MakeCamera("Plain", Vector3.Zero);
        Assert.Same(plain, Camera.FindMain(Runtime));
        var tagged = MakeCamera("Tagged", Vector3.Zero);
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.FindMain(Runtime));
        // A disabled camera is passed over even with the tag, and the untagged one takes its place
        // again.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.FindMain(Runtime));
    }

    [Fact]
    public void Cameras_draw_by_depth_then_in_the_order_they_were_enabled()
    {
        var late = MakeCamera("Late", Vector3.Zero);
        // Enabled first but drawn last, as depth outranks order. The other two share a depth and
        // keep the order of their making.
        late.depth = 1;
        MakeCamera("First", Vector3.Zero);
        MakeCamera("Second", Vector3.Zero);
        var order = Runtime.GetSystem<RenderRegistry>().Cameras.Select(c => c.Name);
        Assert.Equal(new[] { "First", "Second", "Late" }, order);
    }

    [Fact]
    public void Sprite_bounds_follow_the_pivot_scale_and_rotation()
    {
        // At 100 pixels a unit this is 2 by 1 units with its pivot at the middle of the bottom
        // edge. Doubled in x it measures 4 by 1, centred half a unit above the object.
        var sprite = new Sprite("s", "f", "sprites/s.png", new RectPixels(0, 0, 200, 100), new Vector2(0.5f, 0f), 100f);
        var go = new GameObject(Runtime, "S");
        go.Transform.Position = new Vector3(3, 1, 0);
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        Assert.Equal(new Vector3(3, 1.5f, 0), renderer.Bounds.Center);
        Assert.Equal(new Vector3(4, 1, 0), renderer.Bounds.Size);
        // A quarter turn anticlockwise swings the centre from above the pivot to its left, (3 -
        // 0.5, 1), and swaps width and height.
        go.Transform.Rotate(90f);
        var b = renderer.Bounds;
        Assert.True(Vector3.Distance(new Vector3(2.5f, 1, 0), b.Center) < 1e-4f, $"centre {b.Center}");
        Assert.True(Vector3.Distance(new Vector3(1, 4, 0), b.Size) < 1e-4f, $"size {b.Size}");
    }
}
