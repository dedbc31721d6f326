/*
 * Checks the slider, the grid layout and the display settings through a running headless host.
 * Input sent to the host takes effect only when frames run, so each step is followed by RunFrames
 * before its result is read. The display tests build a second Display over the same runtime, which
 * shows what is read back from the preferences and not from a field.
 */
using System.Numerics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class SliderAndGridTests : UITest
{
    /// <summary>
    /// The track starts at x = 100 and is 400 wide, so a pointer at x stands for (x - 100) / 400.
    /// The list gathers each value that ValueChanged reports, in order.
    /// </summary>
    private (Slider Slider, RectTransform Fill, RectTransform Handle, List<float> Changes) MakeSlider(Canvas canvas)
    {
        var image = MakeImage(canvas, "Volume", 100, 500, 400, 20);
        var fill = Element(image, "Fill", 0, 0, 0, 0);
        var handle = Element(image, "Handle", 0, 0, 10, 30);
        var slider = image.GameObject.AddComponent<Slider>();
        (slider.fillRect, slider.handleRect) = (fill, handle);
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        return (slider, fill, handle, changes);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_across_its_rectangle_and_moves_its_fill_and_handle()
    {
        var canvas = MakeCanvas();
        var (slider, fill, handle, changes) = MakeSlider(canvas);
        // (200 - 100) / 400 = 0.25, with y = 510 inside the track's 500 to 520.
        Host.PointerDown(200, 510);
        Host.RunFrames(1);
        Assert.Equal(0.25f, slider.Value, 3);
        // x = 700 lies past the right end at 500, so the value stops at 1 and the drag goes on
        // outside the rectangle.
        Host.PointerMove(700, 505);
        Host.RunFrames(1);
        Assert.Equal(1f, slider.Value);
        Host.PointerUp();
        Host.RunFrames(1);
        Assert.Equal(new[] { 0.25f, 1f }, changes.Select(c => MathF.Round(c, 3)));
        Assert.Equal(1f, fill.anchorMax.X);
        Assert.Equal((1f, 1f), (handle.anchorMin.X, handle.anchorMax.X));
        Assert.True(slider.IsSelected);
    }

    [Fact]
    public void A_selected_slider_takes_left_and_right_while_up_and_down_still_navigate()
    {
        var canvas = MakeCanvas();
        var (slider, _, _, changes) = MakeSlider(canvas);
        var above = MakeButton(canvas, "Above", 100, 700);
        slider.Value = 0.5f;
        slider.Select();
        Host.Tap("Right");
        Host.RunFrames(2);
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.True(slider.IsSelected);
        slider.wholeNumbers = true;
        slider.maxValue = 10f;
        // Sets 3 without raising ValueChanged, which is why the list below goes from 0.6 to 2 with
        // no 3. Key steps are 0.1 at first and 1 here, with whole numbers up to 10.
        slider.SetValueWithoutNotify(3f);
        Host.Tap("Left");
        Host.RunFrames(2);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(new[] { 0.5f, 0.6f, 2f }, changes.Select(c => MathF.Round(c, 3)));
        Host.Tap("Up");
        Host.RunFrames(2);
        Assert.True(above.IsSelected);
    }

    [Fact]
    public void A_grid_lays_out_only_its_active_children_row_by_row_from_the_top_left()
    {
        var canvas = MakeCanvas();
        var grid = Element(canvas, "Grid", 0, 0, 500, 500).GameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.columns) = (new Vector2(100, 50), new Vector2(10, 5), 2);
        var cells = Enumerable.Range(0, 4).Select(i => Element(grid, "Cell" + i, 0, 0, 1, 1)).ToArray();
        // The inactive cell takes no place, so cell 2 moves to the second column, x = 100 + 10 =
        // 110, and cell 3 starts the second row. Rows go down from the top: 500 - 50 = 450, then
        // 450 - 5 - 50 = 395.
        cells[1].GameObject.SetActive(false);
        Host.RunFrames(1);
        Assert.Equal(new Vector2(0, 450), cells[0].Rect.Min);
        Assert.Equal(new Vector2(110, 450), cells[2].Rect.Min);
        Assert.Equal(new Vector2(0, 395), cells[3].Rect.Min);
        Assert.Equal(new Vector2(100, 50), cells[3].Rect.Size);
    }

    [Fact]
    public void The_display_mode_is_kept_in_the_preferences_and_a_stored_nonsense_reads_as_a_window()
    {
        Runtime.GetSystem<Display>().Mode = WindowMode.Fullscreen;
        Assert.Equal("Fullscreen", Runtime.Preferences.GetString(Display.ModePreference));
        // Enum parsing alone accepts any number, even one that no member has, so a stored "7" has
        // to be turned down separately.
        Runtime.Preferences.SetString(Display.ModePreference, "7");
        Assert.Equal(WindowMode.Windowed, new Display(Runtime).Mode);
    }

    [Theory]
    [InlineData("Fps120", FrameRateLimit.Fps120)]
    [InlineData("9", FrameRateLimit.Refresh)]
    [InlineData("fps30", FrameRateLimit.Refresh)]
    [InlineData(null, FrameRateLimit.Refresh)]
    public void The_frame_rate_limit_is_read_from_the_preferences_and_nonsense_follows_the_display(string? stored, FrameRateLimit expected)
    {
        if (stored is not null) Runtime.Preferences.SetString(Display.FrameRateLimitPreference, stored);
        Assert.Equal(expected, new Display(Runtime).FrameRateLimit);
        // The setter stores its value at once: a new Display sees Unlimited without a frame in
        // between.
        Runtime.GetSystem<Display>().FrameRateLimit = FrameRateLimit.Unlimited;
        Assert.Equal(FrameRateLimit.Unlimited, new Display(Runtime).FrameRateLimit);
    }
}
