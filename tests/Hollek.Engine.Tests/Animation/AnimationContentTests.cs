/*
 * Checks how animator controllers and their clips are read from YAML: the message a faulty file
 * gives, the events a controller can call, and the moment a scene's assets are read. Most tests
 * write small files with Clip, Controller or Content and load them through Runtime.Content or a
 * scene. The lamp test instead opens a host of its own without naming a folder and plays the
 * game's example.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Animation;

public sealed class AnimationContentTests : AnimationTest
{
    private const string States = "states:\n  a: {}\n  b: {}\n";

    /// <summary>
    /// The message only has to contain the expected text, so rows without a file and line check the
    /// wording alone. In the last row the fault lies in the clip, and the message names the clip's
    /// file, not the controller's.
    /// </summary>
    [Theory]
    [InlineData("parameters: { Go: bool }\n" + States + "transitions:\n  - { from: a, to: b, conditions: [Run] }\n",
        "animators/bad.yaml:6: the condition \"Run\" names the parameter Run, which the controller does not declare")]
    [InlineData(States + "transitions:\n  - { from: a, to: b }\n", "animators/bad.yaml:5: the transition to b needs conditions or an exit time")]
    [InlineData(States + "transitions:\n  - { from: a, to: c, exitTime: 1 }\n", "animators/bad.yaml:5: layer Base has no state called c")]
    [InlineData(States + "transitions:\n  - { from: a, to: b, exittime: 1 }\n", "animators/bad.yaml:5: unknown key \"exittime\"")]
    [InlineData("parameters: { Hit: trigger }\n" + States + "transitions:\n  - { from: a, to: b, conditions: [\"!Hit\"] }\n",
        "the condition \"!Hit\" negates a trigger")]
    [InlineData("parameters: { Speed: float }\n" + States + "transitions:\n  - { from: a, to: b, conditions: [\"Speed == 1\"] }\n",
        "the condition \"Speed == 1\" tests a float for equality")]
    [InlineData("parameters: { Go: bool }\nstates:\n  a: { speedParameter: Go }\n", "state a: the speed parameter Go is not a float parameter")]
    [InlineData("states:\n  a: { clip: nowhere }\n", "animators/bad.yaml:2: state a: no clip named \"nowhere\" (animators/clips/nowhere.yaml)")]
    [InlineData("states:\n  a: { clip: broken }\n", "animators/clips/broken.yaml:2: the property \"color.q\" names no colour channel")]
    public void A_faulty_controller_is_refused_with_the_file_line_and_fault(string yaml, string expected)
    {
        // Written for each row but named only by the last one; the other rows get their own error,
        // so an unnamed broken clip does no harm.
        Clip("broken", "curves:\n  - { property: color.q, keys: [[0, 1]] }\n");
        Controller("bad", yaml);
        var e = Assert.Throws<ContentException>(() => Runtime.Content.Load<AnimatorController>("bad"));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("Greet", true)]
    [InlineData("Wave", true)]
    [InlineData("Leave", false)]
    public void A_controller_tells_which_events_its_clips_call_on_any_layer(string function, bool called)
    {
        Clip("greet", "length: 1\nevents:\n  - { time: 0.5, function: Greet }\n");
        Clip("wave", "length: 1\nevents:\n  - { time: 0.5, function: Wave }\n");
        // The wave clip is used only on the extra layer Arms, so finding Wave proves that the
        // search goes beyond the base layer.
        Controller("spirit", "states:\n  idle: {}\n  greet: { clip: greet }\nlayers:\n  - { name: Arms, states: { wave: { clip: wave } } }\n");
        Assert.Equal(called, Runtime.Content.Load<AnimatorController>("spirit")!.CallsEvent(function));
    }

    [Fact]
    public void Controllers_and_other_assets_named_in_a_scene_and_its_templates_are_read_before_the_first_object_is_built()
    {
        Controller("door", States);
        Controller("flame", States);
        // The names flame and glow appear only inside the template, so reading them early means
        // looking through templates as well as the scene.
        Content.Write("materials/glow.yaml", "shader: sprite\n")
            .Template("fire", "name: Fire\ncomponents:\n  - Animator: { controller: flame }\n  - SpriteRenderer: { sharedMaterial: glow }\n")
            .Scene("first", "objects:\n  - name: First\n  - name: Door\n    components:\n      - Animator: { controller: door }\n  - template: fire\n");
        var read = new List<string>();
        // Must be attached before the scene loads. "True" in an entry means that the scene's first
        // object did not exist yet when the asset came in.
        Runtime.Content.Loaded += asset =>
        {
            if (asset is AnimatorController or Material) read.Add($"{((IAsset)asset).AssetName} {Runtime.FindGameObject("First") is null}");
        };

        Host.LoadScene("first");

        Assert.Equal(new[] { "door True", "flame True", "glow True" }, read);
        // The same instance comes back, so the animator uses the asset read ahead and not a second
        // copy.
        Assert.Same(Runtime.Content.Load<AnimatorController>("flame"), Runtime.FindGameObject("Fire")!.GetComponent<Animator>()!.controller);
    }

    [Fact]
    public void Level_data_names_a_controller_and_a_missing_one_is_an_error_of_that_field()
    {
        Controller("door", States);
        // The name "gaet" is misspelt on purpose. The error must point at Gate and its field,
        // while Door in the same scene still gets its controller.
        Content.Scene("first", """
            objects:
              - name: Door
                components:
                  - Animator: { controller: door, unscaledTime: true }
              - name: Gate
                components:
                  - Animator: { controller: gaet }
            """);
        Host.LoadScene("first");
        var door = Runtime.FindGameObject("Door")!.GetComponent<Animator>()!;
        // The controller names no default state, and the animator starts in a, the first one
        // listed.
        Assert.Equal("a", door.CurrentStateName);
        Assert.True(door.unscaledTime);
        Assert.Contains(Host.Log.Lines(LogLevel.Error), l => l.Contains("object /Gate: field Animator.controller: no AnimatorController named \"gaet\""));
    }

    [Fact]
    public void The_example_lamp_in_the_content_folder_loads_and_plays()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.25f;
        var lamp = new GameObject(host.Runtime, "Lamp");
        lamp.AddComponent<Hollek.Engine.Rendering.SpriteRenderer>();
        var log = lamp.AddComponent<AnimEventLog>();
        var animator = lamp.AddComponent<Animator>();
        animator.controller = host.Runtime.Content.Load<AnimatorController>("lamp");
        Assert.Equal("off", animator.CurrentStateName);
        animator.SetBool("Lit", true);
        host.RunFrames(1);
        Assert.Equal("on", animator.CurrentStateName);
        animator.SetTrigger("Flicker");
        // Eight frames of 0.25 s give the flicker 2 s to play out and return to "on".
        host.RunFrames(8);
        Assert.Equal("on", animator.CurrentStateName);
        Assert.Equal(new[] { "PlayBuzz" }, log.heard);
        // Stricter than looking for errors: a mere warning about the example content fails the
        // test too.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Information);
    }
}
