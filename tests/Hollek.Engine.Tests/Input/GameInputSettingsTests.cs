/*
 * Loads the content that ContentStore.Locate finds into a headless host to check the axes its
 * input.yaml sets up, and separately checks the parser that turns one control name into an
 * InputControl.
 */
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;

namespace Hollek.Engine.Tests.Input;

public sealed class GameInputSettingsTests
{
    [Fact]
    public void The_games_input_yaml_reads_cleanly_and_sets_up_every_axis_the_game_and_menus_read()
    {
        using var host = new HeadlessHost(ContentStore.Locate());
        var bindings = host.Runtime.GetSystem<InputSystem>().Bindings;
        // Faults found while loading input.yaml are logged, so an empty log means a clean read.
        Assert.Empty(host.Log.Entries);
        Assert.Equal(new[] { "Horizontal", "Vertical", "SpiritWorld", "Fire", "Submit", "Cancel" }, bindings.Axes.Select(a => a.Name));
        Assert.All(bindings.Axes, a => Assert.NotEmpty(a.Positive));
    }

    /// <summary>
    /// Enum.TryParse accepts number text and comma lists, so "12" and "Right, D" guard against that
    /// leniency.
    /// </summary>
    [Theory]
    [InlineData("Space", true)]
    [InlineData("Pad.FaceDown", true)]
    [InlineData("Mouse.Right", true)]
    [InlineData("Right, D", false)] // a list written as one text
    [InlineData("12", false)]
    [InlineData("None", false)]
    [InlineData("Pad.LeftStickX", false)] // an axis, not a button
    [InlineData("space", false)]
    public void Controls_are_named_exactly(string text, bool valid)
    {
        Assert.Equal(valid, InputControl.TryParse(text, out var control));
        if (valid) Assert.Equal(text, control.ToString());
    }
}
