/*
 * Checks which element gets a pointer or touch event, in what order, and how the pointer shares
 * one focus with the keys. Tests place elements on canvases, send input to the host and run
 * frames, since input is handled inside a frame. What happened is read from the shared journal,
 * from the elements' state or from Events; direct calls to Events.Raycast need no frame.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class UIPointerTests : UITest
{
    /// <summary>
    /// One list serves every watched element, so it shows the order of events between elements as
    /// well. The test framework makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    private PointerJournal Watch(Component element)
    {
        var j = element.GameObject.AddComponent<PointerJournal>();
        j.journal = journal;
        return j;
    }

    private void Click(float x, float y)
    {
        // Press and release both arrive before a frame runs, and such a short tap must still give
        // Down, Up and Click.
        Host.PointerDown(x, y);
        Host.PointerUp();
        Host.RunFrames(2);
    }

    [Fact]
    public void The_pointer_goes_to_the_topmost_element_under_it()
    {
        var canvas = MakeCanvas();
        var back = MakeImage(canvas, "back", 0, 0, 400, 400);
        var front = MakeImage(canvas, "front", 100, 100, 200, 200);
        var child = MakeImage(back, "child", 0, 0, 50, 50);
        Watch(back);
        Watch(front);
        Watch(child);

        Click(150, 150); // front is the later sibling
        Click(20, 20); // the child draws over its parent
        Click(350, 350); // only back is there
        Click(900, 900); // nothing
        // Enter starts at the child and goes up to its parent, while Down, Up and Click stop at
        // the child. Going from the child to the bare part of back gives only child:Exit, because
        // the pointer never left back. While front is hit, back gets nothing, being its sibling
        // and not its parent.
        Assert.Equal(new[]
        {
            "front:Enter", "front:Down", "front:Up", "front:Click",
            "front:Exit", "child:Enter", "back:Enter", "child:Down", "child:Up", "child:Click",
            "child:Exit", "back:Down", "back:Up", "back:Click",
            "back:Exit",
        }, journal);
    }

    [Fact]
    public void A_group_that_does_not_block_the_pointer_and_a_higher_canvas_change_who_is_on_top()
    {
        var canvas = MakeCanvas();
        var back = MakeImage(canvas, "back", 0, 0, 400, 400);
        var front = MakeImage(canvas, "front", 0, 0, 400, 400);
        Watch(back);
        Watch(front);
        front.GameObject.AddComponent<CanvasGroup>().blocksPointer = false;
        Assert.Equal(back.GameObject, Events.Raycast(new(10, 10)));

        var overlay = MakeCanvas("Overlay", sortingOrder: 1);
        var top = MakeImage(overlay, "top", 0, 0, 100, 100);
        Assert.Equal(top.GameObject, Events.Raycast(new(10, 10)));
        top.raycastTarget = false;
        Assert.Equal(back.GameObject, Events.Raycast(new(10, 10)));
        // A canvas with a lower order lies beneath, even though it was made later, so top loses
        // here although it is a target again.
        overlay.sortingOrder = -1;
        top.raycastTarget = true;
        Assert.Equal(back.GameObject, Events.Raycast(new(10, 10)));
    }

    [Fact]
    public void A_click_on_a_child_without_handlers_reaches_the_nearest_handler_above_it()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "button", 0, 0, 200, 100);
        MakeImage(button, "icon", 10, 10, 50, 50);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // (20, 20) falls on the icon, which has no handler, so both the click and the selection
        // must go to the button above it.
        Click(20, 20);
        Assert.Equal(1, clicks);
        Assert.Equal(button.GameObject, Events.Selected);
    }

    [Fact]
    public void A_finger_drags_what_it_pressed_and_lifts_there_but_clicks_only_where_it_went_down()
    {
        var canvas = MakeCanvas();
        Watch(MakeImage(canvas, "stick", 0, 0, 300, 300));
        Watch(MakeImage(canvas, "other", 500, 0, 300, 300));

        // Each drag carries the movement since the last position: (130 - 100, 60 - 100) = (30,
        // -40), then (600 - 130, 0) = (470, 0). The pressed element keeps getting Drag and Up when
        // the finger is over another one, but no Click follows, as the finger lifted elsewhere.
        Host.TouchDown(3, 100, 100);
        Host.RunFrames(1);
        Host.TouchMove(3, 130, 60);
        Host.RunFrames(1);
        Host.RunFrames(1); // resting: no drag
        Host.TouchMove(3, 600, 60);
        Host.RunFrames(1);
        Host.TouchUp(3);
        Host.RunFrames(1);
        Assert.Equal(new[]
        {
            "stick:Enter", "stick:Down",
            "stick:Drag<30, -40>",
            "stick:Exit", "other:Enter", "stick:Drag<470, 0>",
            "stick:Up", "other:Exit",
        }, journal);
        Assert.False(Events.IsPointerOverUI(3));
    }

    /// <summary>
    /// The flag is true only from the press to the end of the same frame, so a step sees it only if
    /// pointer events are handled before that step.
    /// </summary>
    private sealed class OneFramePress : Component, IPointerDownHandler
    {
        public bool pressed;

        public void OnPointerDown(PointerEventData e) => pressed = true;

        protected internal override void OnEndOfFrame() => pressed = false;
    }

    private sealed class PressReader : Component
    {
        public OneFramePress? button;
        public readonly List<string> seen = new();

        protected internal override void OnPhysicsStep() => seen.Add($"{Time.FrameCount} step {button!.pressed}");

        protected internal override void OnFrame() => seen.Add($"{Time.FrameCount} frame {button!.pressed}");
    }

    [Fact]
    public void Pointer_events_come_before_the_frames_physics_and_frame_steps()
    {
        var canvas = MakeCanvas();
        var button = MakeImage(canvas, "spirit", 0, 0, 200, 200).GameObject.AddComponent<OneFramePress>();
        var reader = new GameObject(Runtime, "reader").AddComponent<PressReader>();
        reader.button = button;
        // Uses up the first frame and drops its notes, so the frames checked below are 2 and 3.
        Host.RunFrames(1);
        reader.seen.Clear();

        Host.TouchDown(1, 50, 50);
        // The finger stays down in the second frame, but Down is not sent again, so frame 3 reads
        // False.
        Host.RunFrames(2);
        Assert.Equal(new[] { "2 step True", "2 frame True", "3 step False", "3 frame False" }, reader.seen);
    }

    [Fact]
    public void The_pointer_and_the_keys_move_one_focus_so_one_entry_is_lit()
    {
        var canvas = MakeCanvas();
        var lower = MakeButton(canvas, "Lower", 100, 100);
        var upper = MakeButton(canvas, "Upper", 100, 200);
        lower.Select();
        Host.RunFrames(1);
        // (150, 220) is over Upper, which takes the focus from Lower without a press.
        Host.PointerMove(150, 220);
        Host.RunFrames(2);
        Assert.Equal((SelectionState.Normal, SelectionState.Highlighted), (lower.State, upper.State));
        // The pointer still rests on Upper, yet the key wins: a pointer that does not move must
        // not take the focus back.
        Host.Tap("Down");
        Host.RunFrames(2);
        Assert.Equal((SelectionState.Highlighted, SelectionState.Normal), (lower.State, upper.State));
    }

    [Fact]
    public void A_screen_that_opens_under_a_resting_pointer_keeps_the_keys_focus_until_the_pointer_moves()
    {
        var canvas = MakeCanvas();
        // The pointer must be in place before the buttons exist. Moving it later would count as a
        // movement and give the focus to the button under it.
        Host.PointerMove(150, 220);
        Host.RunFrames(2);
        var first = MakeButton(canvas, "First", 100, 100);
        var under = MakeButton(canvas, "UnderThePointer", 100, 200);
        first.Select();
        Host.RunFrames(2);
        Assert.Equal((SelectionState.Highlighted, SelectionState.Normal), (first.State, under.State));
        // A single unit is enough to count as movement.
        Host.PointerMove(151, 220);
        Host.RunFrames(2);
        Assert.Equal((SelectionState.Normal, SelectionState.Highlighted), (first.State, under.State));
    }
}
