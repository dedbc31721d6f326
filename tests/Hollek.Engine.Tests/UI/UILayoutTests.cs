/*
 * Checks how canvases, elements, groups, buttons and text arrive at what is drawn. Elements are
 * built with the helpers of UITest, and the expected rectangles are in canvas units with y going
 * up, while screen positions are those times the canvas scale. Rectangles, group alpha and a
 * disabled button are read straight after a change, whereas the canvas scale and pointer states
 * are read after a frame.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class UILayoutTests : UITest
{
    /// <summary>
    /// The rows fit a reference of 1920×1080. The blend is geometric: ratios of 2 and 0.5 with
    /// equal weight give √(2 × 0.5) = 1, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1920, 540, 0f, 1f)] // by width
    [InlineData(1920, 540, 1f, 0.5f)] // by height
    [InlineData(3840, 540, 0.5f, 1f)] // twice as wide, half as high: the blend keeps 1
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    public void Canvas_scales_its_reference_resolution_to_the_screen(int width, int height, float match, float scale)
    {
        Host.SetScreenSize(width, height);
        var canvas = MakeCanvas();
        canvas.matchWidthOrHeight = match;
        Host.RunFrames(1);
        Assert.Equal(scale, canvas.ScaleFactor, 3);
    }

    /// <summary>
    /// In the first row the anchor is the parent's centre (300, 200), and half the size off gives
    /// (275, 190). In the fourth the anchors span the parent, so sizeDelta is added to its size:
    /// 400 - 40 = 360 and 200 - 60 = 140. The centre moves to (290, 210), which puts the corner at
    /// (110, 140). In the last, only the width stretches, and the height is sizeDelta alone.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect in the canvas (parent at 100,100 sized 400×200)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50, 20), new(275, 190, 50, 20) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(50, 20), new(445, 275, 50, 20) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100, 100, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-10, 10), new(-40, -60), new(110, 140, 360, 140) },
        { new(0, 0.5f), new(1, 0.5f), new(0, 0), new(0, 0), new(0, 30), new(100, 200, 400, 30) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_element_is_laid_out_from_its_parents_rectangle_by_anchors_pivot_position_and_size(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Rect expected)
    {
        var parent = Element(MakeCanvas(), "parent", 100, 100, 400, 200);
        var child = Element(parent, "child", 0, 0, 0, 0);
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.anchoredPosition = anchoredPosition;
        child.sizeDelta = sizeDelta;
        // Read with no frame in between: the rectangle must follow the fields at once.
        Assert.Equal(expected, child.Rect);
    }

    [Fact]
    public void Offsets_stretch_and_screen_corners_follow_the_scale()
    {
        // Half the reference size in both directions, so one canvas unit is half a screen pixel
        // below.
        Host.SetScreenSize(960, 540);
        var parent = Element(MakeCanvas(), "parent", 100, 100, 400, 200);
        var child = Element(parent, "child", 0, 0, 0, 0);
        // With the anchors on the parent's corners, the offsets are insets from them: (100 + 10,
        // 100 + 20) to (500 - 30, 300 - 40), which is 360 by 140.
        child.Stretch();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Host.RunFrames(1);
        Assert.Equal(new Rect(110, 120, 360, 140), child.Rect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);

        Span<Vector2> corners = stackalloc Vector2[4];
        // The order is lower left, upper left, upper right, lower right, in screen pixels: the
        // left edge 110 becomes 55 and the top 260 becomes 130.
        child.GetScreenCorners(corners);
        Assert.Equal(new[] { new Vector2(55, 60), new Vector2(55, 130), new Vector2(235, 130), new Vector2(235, 60) }, corners.ToArray());

        child.SetSize(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), child.Size);
        // Given in screen pixels, so at scale 0.5 the point (300, 200) is (600, 400) on the
        // canvas.
        child.ScreenPosition = new Vector2(300, 200);
        Assert.Equal(new Vector2(300, 200), child.ScreenPosition);
        Assert.Equal(new Rect(600, 400, 100, 50), child.Rect); // the pivot is the lower-left corner
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_a_disabled_group_counts_for_nothing()
    {
        var outer = Element(MakeCanvas(), "outer", 0, 0, 500, 500);
        var inner = Element(outer, "inner", 0, 0, 200, 200);
        var image = inner.GameObject.AddComponent<Image>();
        // Only alpha is multiplied: 0.8 × 0.5 × 0.5 = 0.2 with both groups, and 0.4 once the inner
        // one is disabled. The colour channels stay as they are.
        image.color = new Color(1, 0.5f, 0, 0.8f);
        outer.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        Assert.Equal(new Color(1, 0.5f, 0, 0.2f), image.DrawnColor);
        innerGroup.Enabled = false;
        Assert.Equal(new Color(1, 0.5f, 0, 0.4f), image.DrawnColor);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_state()
    {
        var button = MakeButton(MakeCanvas(), "button", 0, 0, 200, 100);
        // Each state gets its own colour, so a wrong tint shows which state it was taken from.
        button.normalColor = new Color(1, 1, 1);
        button.highlightedColor = new Color(0.5f, 1, 1);
        button.pressedColor = new Color(0.25f, 1, 1);
        button.disabledColor = new Color(1, 1, 1, 0.5f);
        var image = (Image)button.targetGraphic!;
        var seen = new List<(SelectionState, Color)>();
        // Notes state and colour together, so the final comparison catches a tint that lags behind
        // its state.
        void Note() => seen.Add((button.State, image.DrawnColor));

        Note();
        Host.PointerMove(50, 50);
        Host.RunFrames(1);
        Note();
        Host.PointerDown(50, 50);
        Host.RunFrames(1);
        Note();
        // The release comes while the pointer is still over the button and so completes the click;
        // only then does the pointer move away. In the other order there would be no click to
        // select the button.
        Host.PointerUp();
        Host.PointerMove(900, 900);
        Host.RunFrames(1);
        Note(); // still selected by the click
        // Noted without running a frame, so the disabled tint must apply at once.
        button.interactable = false;
        Note();
        Assert.Equal(new[]
        {
            (SelectionState.Normal, new Color(1, 1, 1)),
            (SelectionState.Highlighted, new Color(0.5f, 1, 1)),
            (SelectionState.Pressed, new Color(0.25f, 1, 1)),
            (SelectionState.Highlighted, new Color(0.5f, 1, 1)),
            (SelectionState.Disabled, new Color(1, 1, 1, 0.5f)),
        }, seen);
    }

    [Fact]
    public void Graphics_are_collected_back_to_front_from_active_enabled_elements()
    {
        // A parent is drawn before its children, and a whole branch before the next sibling, hence
        // a, a1, b. The last two images cover both ways of being left out: an inactive object and
        // a disabled component.
        var canvas = MakeCanvas();
        var a = MakeImage(canvas, "a", 0, 0, 10, 10);
        var a1 = MakeImage(a, "a1", 0, 0, 10, 10);
        var b = MakeImage(canvas, "b", 0, 0, 10, 10);
        MakeImage(canvas, "hidden", 0, 0, 10, 10).GameObject.SetActive(false);
        MakeImage(canvas, "off", 0, 0, 10, 10).Enabled = false;
        var drawn = new List<Graphic>();
        canvas.CollectGraphics(drawn);
        Assert.Equal(new Graphic[] { a, a1, b }, drawn);
    }

    /// <summary>
    /// With 10 units a character, width 100 holds ten, so "hello world" with eleven must break. "cd
    /// ef" is exactly 50 wide and still fits. A word too long for a line is cut every five
    /// characters. Width 0 turns wrapping off, \r\n counts as one break, and empty text still gives
    /// one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 100, new[] { "hello", "world", "again" })]
    [InlineData("  ab cd ef", 50, new[] { "  ab", "cd ef" })] // the indent stays, the space at the wrap goes
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("one\r\ntwo three", 0, new[] { "one", "two three" })]
    [InlineData("", 50, new[] { "" })]
    public void Text_breaks_at_line_breaks_and_wraps_at_the_last_space_that_fits(string text, float width, string[] lines)
    {
        var found = new List<string>();
        // The measuring function is passed in, so the expected breaks depend on no font.
        TextLayout.BreakLines(text, width, s => s.Length * 10f, found);
        Assert.Equal(lines, found);
    }
}
