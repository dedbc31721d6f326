/*
 * Drives UI selection with keys, a gamepad stick and the pointer, and checks which button ends up
 * selected. Tests lay out buttons with Grid, select a starting one, then mostly call Press, which
 * runs frames and returns the name the EventSystem holds. A press starts from the selection the
 * last one left, so the order of presses is part of the expected result.
 */
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class UINavigationTests : UITest
{
    /// <summary>A grid of buttons named "r{row}c{column}", row 0 at the top.</summary>
    private Button[,] Grid(int rows, int columns)
    {
        // Buttons keep the default 100 by 40 size, so r0c1 covers x 250 to 350 and y 800 to 840;
        // the test that presses by coordinate relies on this.
        var canvas = MakeCanvas();
        var grid = new Button[rows, columns];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                grid[r, c] = MakeButton(canvas, $"r{r}c{c}", 100 + c * 150, 800 - r * 100);
        return grid;
    }

    /// <summary>A tap and a frame with nothing held, so that the next tap is a new press.</summary>
    private string Press(string key)
    {
        Host.Tap(key);
        Host.RunFrames(2);
        return Events.Selected?.Name ?? "none";
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_in_their_direction_and_stop_at_the_edge()
    {
        var grid = Grid(2, 3);
        grid[0, 0].Select();
        // The repeated names are the edges: Right from r0c2 and Up from r0c1 find nothing further
        // and leave the selection where it is.
        Assert.Equal(new[] { "r0c1", "r0c2", "r0c2", "r1c2", "r1c1", "r0c1", "r0c1" },
            new[] { "Right", "Right", "Right", "Down", "Left", "Up", "Up" }.Select(Press));
    }

    [Fact]
    public void Buttons_that_cannot_be_used_are_passed_over()
    {
        var grid = Grid(1, 4);
        grid[0, 1].interactable = false;
        // c1 is unusable through its own flag and c2 through a group on its object; navigation has
        // to skip both kinds.
        grid[0, 2].GameObject.AddComponent<CanvasGroup>().interactable = false;
        grid[0, 0].Select();
        Assert.Equal("r0c3", Press("Right"));
        Assert.Equal("r0c0", Press("Left"));
        Assert.Equal("r0c3", Press("Right"));
        // None also removes c0 as a target for others, so Left from c3 finds nothing and stays.
        grid[0, 0].navigation = NavigationMode.None;
        Assert.Equal("r0c3", Press("Left"));
    }

    [Fact]
    public void Explicit_neighbours_override_the_geometry_and_an_unusable_one_is_followed_through()
    {
        var grid = Grid(1, 4);
        grid[0, 0].navigation = NavigationMode.Explicit;
        // Geometry would choose the usable c1, so landing on c3 shows that the link to c2 was
        // followed and the search went on from there.
        grid[0, 0].selectOnRight = grid[0, 2];
        grid[0, 2].interactable = false; // automatic from here: on to c3
        grid[0, 0].Select();
        Assert.Equal("r0c3", Press("Right"));
        grid[0, 0].Select();
        Assert.Equal("r0c0", Press("Left"));
    }

    [Fact]
    public void A_held_direction_moves_at_once_then_repeats_on_unscaled_time()
    {
        var grid = Grid(1, 9);
        // With scaled time stopped, the repeats below can come only from unscaled time.
        Runtime.Clock.TimeScale = 0f;
        grid[0, 0].Select();
        Host.Hold("Pad.LeftStickX", 0.9f);
        var seen = new List<string>();
        for (var frame = 0; frame < 45; frame++)
        {
            Host.RunFrames(1);
            seen.Add(Events.Selected!.Name);
        }
        // First move in frame 1; repeats once 0.5 s have passed, then every 0.1 s.
        Assert.Equal("r0c1", seen[0]);
        // Index i holds the selection after frame i + 1, so index 30 is 30 frames after the first
        // move, 0.5 s at 60 frames a second; 36 and 42 follow 6 frames apart.
        Assert.Equal("r0c1", seen[29]);
        Assert.Equal("r0c2", seen[30]);
        Assert.Equal("r0c3", seen[36]);
        Assert.Equal("r0c4", seen[42]);
    }

    [Fact]
    public void Submit_clicks_the_selected_button_only_while_it_is_interactable()
    {
        var grid = Grid(1, 2);
        var clicks = new List<string>();
        grid[0, 0].Clicked += () => clicks.Add("c0");
        grid[0, 1].Clicked += () => clicks.Add("c1");
        grid[0, 1].Select();
        Press("Enter");
        // Enter and Pad.FaceDown both feed the Submit axis, hence two clicks before the button is
        // disabled.
        Press("Pad.FaceDown");
        grid[0, 1].interactable = false;
        Press("Enter");
        Assert.Equal(new[] { "c1", "c1" }, clicks);
    }

    private sealed class SelectionJournal : Hollek.Engine.Scenes.Component, ISelectHandler, IDeselectHandler
    {
        public List<string>? journal;

        public void OnSelect() => journal!.Add($"{Name}:Select");

        public void OnDeselect() => journal!.Add($"{Name}:Deselect");
    }

    [Fact]
    public void Selection_tells_the_old_and_new_element_and_lapses_while_the_element_is_inactive()
    {
        var grid = Grid(1, 2);
        var journal = new List<string>();
        // The journals go on before the first Select, because the handlers dereference the list
        // without a null check.
        foreach (var b in grid) b.GameObject.AddComponent<SelectionJournal>().journal = journal;
        grid[0, 0].Select();
        Host.PointerDown(260, 820); // r0c1
        Host.PointerUp();
        Host.RunFrames(2);
        Host.PointerDown(260, 820); // pressing the selected one again changes nothing
        Host.PointerUp();
        Host.RunFrames(2);
        Host.PointerDown(1000, 100); // pressing nothing lets the selection go
        Host.PointerUp();
        Host.RunFrames(2);
        Assert.Equal(new[] { "r0c0:Select", "r0c0:Deselect", "r0c1:Select", "r0c1:Deselect" }, journal);

        grid[0, 0].Select();
        Assert.True(grid[0, 0].IsSelected);
        Assert.Equal(SelectionState.Highlighted, grid[0, 0].State);
        // An inactive element only hides the selection: it reads as null, then returns on
        // activation without another Select call.
        grid[0, 0].GameObject.SetActive(false);
        Assert.Null(Events.Selected);
        grid[0, 0].GameObject.SetActive(true);
        Assert.Equal(grid[0, 0].GameObject, Events.Selected);
        Events.SetSelected(null);
        Assert.Equal(SelectionState.Normal, grid[0, 0].State);
    }
}
