/*
 * Checks that button calls written in level data are bound, run and reported. Menu writes a scene
 * with the given calls and must come before LoadScene; ClickStart then presses the button through
 * pointer input, and MenuProbe notes each call that arrives. Calls that cannot run are looked for
 * in the host's log instead.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.UI;

namespace Hollek.Engine.Tests.UI;

public sealed class ButtonBindingTests : UITest
{
    /// <summary>
    /// The doubled dollar sign keeps single braces as plain YAML, and only double ones insert text.
    /// Inserted text is not dedented with the rest of the literal, so each call line brings its own
    /// 16 spaces, which put it deeper than onClick at 14.
    /// </summary>
    private void Menu(params string[] calls) => Content.Scene("menu", $$"""
        objects:
          - name: Canvas
            components:
              - Canvas
            children:
              - name: Menu
                components:
                  - MenuProbe
              - name: Start
                components:
                  - RectTransform: { anchorMin: [0, 0], anchorMax: [0, 0], pivot: [0, 0], anchoredPosition: [100, 100], sizeDelta: [200, 50] }
                  - Image
                  - Button:
                      onClick:
        {{string.Concat(calls.Select(c => $"                - {c}\n"))}}
        """);

    private MenuProbe Probe => Runtime.FindObjectOfType<MenuProbe>()!;

    private void ClickStart()
    {
        // The point lies inside Start, which covers 100 to 300 across and 100 to 150 up.
        Host.PointerDown(150, 120);
        Host.PointerUp();
        Host.RunFrames(2);
    }

    [Fact]
    public void A_button_from_level_data_calls_component_methods_with_their_arguments_in_order()
    {
        // The argument's text picks the overload: 3 goes to Count(int) and three to Count(string).
        // Take is private and still gets called. Its path .. leads from Start to Canvas, which is
        // passed as the Transform the method asks for.
        Menu(
            "{ target: ../Menu#MenuProbe, method: Load, argument: game }",
            "{ target: ../Menu#MenuProbe, method: Count, argument: 3 }",
            "{ target: ../Menu#MenuProbe, method: Count, argument: three }",
            "{ target: ../Menu#MenuProbe, method: Volume, argument: -0.5 }",
            "{ target: ../Menu#MenuProbe, method: Reset }",
            "{ target: ../Menu#MenuProbe, method: Take, objectArgument: .. }");
        Host.LoadScene("menu");
        // Checked before the click as well, because bad calls are already reported when the scene
        // loads.
        Assert.Empty(Host.Log.Entries);
        ClickStart();
        Assert.Equal(new[] { "Load game", "Count 3", "Count text three", "Volume -0.5", "Reset", "Take Canvas" }, Probe.calls);
        Assert.Empty(Host.Log.Entries);
    }

    [Theory]
    [InlineData("{ target: ../Menu#MenuProbe, method: Lod }", "MenuProbe has no method Lod with one parameter or none")]
    [InlineData("{ target: ../Menu#MenuProbe, method: Load }", "MenuProbe.Load needs an argument")]
    [InlineData("{ target: ../Menu#MenuProbe, method: Reset, argument: x }", "MenuProbe.Reset takes no argument, but the call gives \"x\"")]
    [InlineData("{ target: ../Menu#MenuProbe, method: Volume, argument: loud }", "the argument \"loud\" does not fit MenuProbe.Volume, which takes Single")]
    [InlineData("{ target: ../Menu#MenuProbe, method: Load, objectArgument: .. }", "MenuProbe.Load takes no object, transform or component")]
    [InlineData("{ method: Reset }", "the call has no target (or its target was destroyed)")]
    public void A_call_that_cannot_run_is_reported_once_with_its_object_and_field(string call, string problem)
    {
        // A working call goes first, so the faulty one has index 1 in the message, and the test
        // can see that it does not block its neighbour.
        Menu("{ target: ../Menu#MenuProbe, method: Reset }", call);
        Host.LoadScene("menu");
        Host.RunFrames(1);
        // The report is there before any click. Two clicks later the good call has run twice and
        // the error has not been repeated.
        Assert.Equal(new[] { $"/Canvas/Start: Button.onClick[1]: {problem}" }, Host.Log.Lines(LogLevel.Error));
        ClickStart();
        ClickStart();
        Assert.Equal(new[] { "Reset", "Reset" }, Probe.calls);
        Assert.Single(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_copied_button_calls_into_the_copy_of_its_target()
    {
        // The target path is relative to the button, so in the copy it must lead to the copied
        // Menu.
        Menu("{ target: ../Menu#MenuProbe, method: Load, argument: copy }");
        Host.LoadScene("menu");
        var original = Runtime.FindGameObject("Canvas")!;
        var copy = Runtime.Instantiate(original);
        // Clicked directly in code, since the two buttons lie at the same place and a pointer
        // could not choose between them.
        copy.Transform.Find("Start")!.GameObject.GetComponent<Button>()!.Click();
        Assert.Empty(original.Transform.Find("Menu")!.GameObject.GetComponent<MenuProbe>()!.calls);
        Assert.Equal(new[] { "Load copy" }, copy.Transform.Find("Menu")!.GameObject.GetComponent<MenuProbe>()!.calls);
    }
}
