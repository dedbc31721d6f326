/*
 * Checks the debug GUI, where a button exists only in the frames in which code asks for it.
 * SkipButton asks in each OnFrame and keeps the number of the frame in which Button returned true,
 * so the tests can check the exact frame of a click.
 */
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class DebugGuiTests : UITest
{
    private sealed class SkipButton : Component
    {
        public readonly List<long> clickedInFrame = new();

        protected internal override void OnFrame()
        {
            if (Runtime.GetSystem<DebugGui>().Button(new Rect(10, 10, 100, 30), "Skip")) clickedInFrame.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_debug_button_is_clicked_in_the_frame_the_mouse_comes_up_over_it_after_going_down_over_it()
    {
        var skip = new GameObject(Runtime, "debug").AddComponent<SkipButton>();
        var gui = Runtime.GetSystem<DebugGui>();
        // Frame 1 passes without input, the press falls in frame 2 and the release in frame 3,
        // hence the single 3 below. Frame 4 must not report the click again.
        Host.RunFrames(1);

        Host.PointerDown(20, 20);
        Host.RunFrames(1);
        Assert.Equal(new DebugGuiItem(DebugGuiItemKind.Button, new Rect(10, 10, 100, 30), "Skip", Hovered: true, Pressed: true), Assert.Single(gui.Items));
        Host.PointerUp();
        Host.RunFrames(2);
        Assert.Equal(new long[] { 3 }, skip.clickedInFrame);

        // Going down outside and coming up over the button is no click, so the list stays as it
        // was.
        Host.PointerDown(500, 500);
        Host.RunFrames(1);
        Host.PointerMove(20, 20);
        Host.PointerUp();
        Host.RunFrames(2);
        Assert.Equal(new long[] { 3 }, skip.clickedInFrame);

        gui.Enabled = false;
        Host.RunFrames(1);
        Assert.Empty(gui.Items);
    }
}
