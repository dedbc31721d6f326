/*
 * Tests how scene and template YAML becomes objects and component fields, and how faults in it are
 * reported. A test writes files into the temporary content, loads the scene "first", then inspects
 * the objects and the error lines in the log. ReaderProbe is the main target, with a field for
 * each kind of value under test. The fault tests also check that whatever surrounds the fault
 * still loads.
 */
using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>
/// A plain record nested in a component. The reader can make one from a map because it has a
/// constructor without arguments, unlike ReaderOdd.
/// </summary>
public sealed class ReaderStep
{
    public Transform? at;
    public float pause;
}

/// <summary>A record level data cannot make: it has no constructor without arguments.</summary>
public sealed class ReaderOdd(int x)
{
    public int x = x;
}

/// <summary>
/// The YAML texts here and in other tests of this folder name these fields as strings, so renaming
/// a field breaks them at run time and not at compile time.
/// </summary>
public sealed class ReaderProbe : Component
{
    public bool flag;
    public int count;
    public float speed = 1;
    public double precise;
    public long big;
    public string? title;
    public Mood mood;
    public Vector2 offset;
    public Vector3 point;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.White;
    public Color hexTint;
    public int[] numbers = Array.Empty<int>();
    public List<string> words = new();
    public ReaderStep step = new();
    public List<ReaderStep> steps = new();
    public GameObject? other;
    public Transform? anchor;
    public ReaderProbe? sibling;
    public Component? anyComponent;
    public float? maybe;
    public ReaderOdd? odd;
    /// <summary>
    /// A value outside the range is reported as an error: 100.5 is refused in the fault cases
    /// below.
    /// </summary>
    [AllowedRange(0, 100)] public float length;
    /// <summary>
    /// Private, yet level data can set it because of SerializeField; the field below lacks the
    /// attribute and is reported as no field.
    /// </summary>
    [SerializeField] private int hidden;
    private int notSettable;

    public int Hidden => hidden;
    public int NotSettable => notSettable;
}

public sealed class SceneReaderTests : EngineTest
{
    private IReadOnlyList<string> Errors => Host.Log.Lines(LogLevel.Error).ToList();

    [Fact]
    public void Every_value_kind_binds()
    {
        // A and its child refer to objects by path: ./Child starts at the object itself and /B at
        // the scene's root. B stands after A in the file, so references can point forward. A path
        // can lead to an object, its Transform or, with #ReaderProbe, a component, depending on
        // the field's type. The key enabled is no field of ReaderProbe but sets the component's
        // Enabled.
        Content.Scene("first", """
            objects:
              - name: A
                tag: Spirit
                layer: HollekSpirit
                position: [1, 2, 3]
                rotation: 90
                scale: [-1, 2]
                components:
                  - ReaderProbe:
                      flag: true
                      count: 7
                      speed: 2.5
                      precise: 0.125
                      big: 12345678901
                      title: Hello
                      mood: Angry
                      offset: [1, -1]
                      point: [4, 5]
                      turn: [0, 0, 45]
                      tint: [1, 0, 0, 0.5]
                      hexTint: "#00FF0080"
                      numbers: [1, 2, 3]
                      words: [one, two]
                      step: { at: ./Child, pause: 1.5 }
                      steps: [{ at: /B, pause: 2 }]
                      other: /B
                      anchor: ./Child
                      sibling: "/B#ReaderProbe"
                      anyComponent: /B#ReaderProbe
                      maybe: 3
                      hidden: 4
                      enabled: false
                children:
                  - name: Child
                    active: false
              - name: B
                components:
                  - ReaderProbe
            """);
        Host.LoadScene("first");
        Assert.Empty(Errors);
        var a = Runtime.FindGameObject("A")!;
        var b = Runtime.FindGameObject("B")!;
        var p = a.GetComponent<ReaderProbe>()!;
        // The layer is written by name and read back as its number, 13.
        Assert.Equal(("Spirit", 13), (a.Tag, a.Layer));
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        // A single number for rotation is an angle in degrees about Z.
        Assert.Equal(90f, a.Transform.EulerAngles.Z, 3);
        // Two numbers fill X and Y; a scale leaves Z at 1, while a position or a Vector3 field
        // such as point gets 0.
        Assert.Equal(new Vector3(-1, 2, 1), a.Transform.LocalScale);
        Assert.True(p.flag);
        Assert.Equal((7, 2.5f, 0.125, 12345678901L, "Hello", Mood.Angry), (p.count, p.speed, p.precise, p.big, p.title, p.mood));
        Assert.Equal(new Vector2(1, -1), p.offset);
        Assert.Equal(new Vector3(4, 5, 0), p.point);
        Assert.Equal(45f, Rotations.ToEuler(p.turn).Z, 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), p.tint);
        // The last two hex digits are alpha: 0x80 is 128, and 128 / 255 is about 0.502.
        Assert.Equal(0x80 / 255f, p.hexTint.A, 4);
        Assert.Equal(new[] { 1, 2, 3 }, p.numbers);
        Assert.Equal(new[] { "one", "two" }, p.words);
        Assert.Same(a.Transform.Find("Child"), p.step.at);
        Assert.Equal(1.5f, p.step.pause);
        Assert.Same(b.Transform, p.steps[0].at);
        Assert.Same(b, p.other);
        Assert.Same(b.GetComponent<ReaderProbe>(), p.sibling);
        Assert.Same(b.GetComponent<ReaderProbe>(), p.anyComponent);
        Assert.Equal(3f, p.maybe);
        Assert.Equal(4, p.Hidden);
        Assert.False(p.Enabled);
        Assert.False(a.Transform.Find("Child")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives one faulty component line, then the object path, the field and a part of the
    /// message that the error must contain. A key that is itself a list, such as [count], has no
    /// field name to report, so the error names just the component. 1e999 is too large for a float
    /// and counts as not finite.
    /// </summary>
    [Theory]
    [InlineData("- Nonexistent", "/A", "Nonexistent", "unknown component type")]
    [InlineData("- ReaderProbe: { nope: 1 }", "/A", "ReaderProbe.nope", "no field \"nope\"")]
    [InlineData("- ReaderProbe: { notSettable: 1 }", "/A", "ReaderProbe.notSettable", "no field")]
    [InlineData("- ReaderProbe: { count: many }", "/A", "ReaderProbe.count", "expected a whole number, found \"many\"")]
    [InlineData("- ReaderProbe: { speed: 1e999 }", "/A", "ReaderProbe.speed", "found \"1e999\", which is not finite")]
    [InlineData("- ReaderProbe: { offset: [1, NaN] }", "/A", "ReaderProbe.offset", "which is not finite")]
    [InlineData("- ReaderProbe: { length: 100.5 }", "/A", "ReaderProbe.length", "100.5 is outside the allowed 0 to 100")]
    [InlineData("- ReaderProbe: { mood: Sleepy }", "/A", "ReaderProbe.mood", "expected one of Calm, Angry")]
    [InlineData("- ReaderProbe: { offset: [1, 2, 3] }", "/A", "ReaderProbe.offset", "expected a list of 2 numbers")]
    [InlineData("- ReaderProbe: { other: ../Missing }", "/A", "ReaderProbe.other", "leads to no object")]
    [InlineData("- ReaderProbe: { sibling: /B }", "/A", "ReaderProbe.sibling", "/B has no ReaderProbe")]
    [InlineData("- ReaderProbe: { tint: purple }", "/A", "ReaderProbe.tint", "expected a colour")]
    [InlineData("- ReaderProbe: { [count]: 1 }", "/A", "ReaderProbe", "expected a text, found a list")]
    [InlineData("- ReaderProbe: { odd: { x: 1 } }", "/A", "ReaderProbe.odd", "a ReaderOdd cannot be set from level data")]
    public void A_fault_names_file_object_and_field_and_the_rest_loads(string component, string path, string field, string message)
    {
        // With two dollar signs only double braces are filled in, so the single braces of the YAML
        // stay as they are.
        Content.Scene("first", $$"""
            objects:
              - name: A
                components:
                  {{component}}
                  - Recorder: { label: after }
              - name: B
            """);
        Host.LoadScene("first");
        // One fault must give exactly one error, without follow-up errors from the components and
        // objects after it.
        var error = Assert.Single(Errors);
        Assert.Contains("scenes/first.yaml", error);
        Assert.Contains($"object {path}", error);
        Assert.Contains(field, error);
        Assert.Contains(message, error);
        Assert.NotNull(Runtime.FindGameObject("B"));
        // The Recorder stands after the faulty line on the same object, so its label shows that
        // reading went on past the fault.
        Assert.Equal("after", Runtime.FindGameObject("A")!.GetComponent<Recorder>()!.label);
    }

    [Fact]
    public void Templates_apply_instance_keys_overrides_and_nested_templates()
    {
        Content.Template("body", """
            name: Body
            layer: 9
            components:
              - ReaderProbe: { count: 1, title: body }
            """);
        Content.Template("hero", """
            name: Hero
            components:
              - ReaderProbe: { count: 1, speed: 3, anchor: ./Colliders }
            children:
              - template: body
                name: Colliders
            """);
        // An override key is a component type on the instance itself, a path with # for a
        // component on a child, or a path alone for the child's own keys such as layer. The second
        // hero has no overrides and serves as the comparison.
        Content.Scene("first", """
            objects:
              - template: hero
                name: Hollek
                position: [2, 1]
                overrides:
                  ReaderProbe: { count: 5 }
                  "Colliders#ReaderProbe": { title: overridden }
                  ./Colliders: { layer: 13 }
                children:
                  - name: Extra
              - template: hero
            """);
        Host.LoadScene("first");
        Assert.Empty(Errors);
        var hero = Runtime.FindGameObject("Hollek")!;
        var probe = hero.GetComponent<ReaderProbe>()!;
        // The override replaces count alone; speed keeps the 3 from the template, so fields are
        // merged one by one.
        Assert.Equal((5, 3f), (probe.count, probe.speed));
        Assert.Equal(new Vector3(2, 1, 0), hero.Transform.Position);
        var colliders = hero.Transform.Find("Colliders")!;
        // The template's ./Colliders resolves inside this instance, to the child that the nested
        // body template made and hero renamed.
        Assert.Same(colliders, probe.anchor);
        Assert.Equal(13, colliders.GameObject.Layer);
        Assert.Equal("overridden", colliders.GameObject.GetComponent<ReaderProbe>()!.title);
        Assert.NotNull(hero.Transform.Find("Extra"));
        // Still has count 1 and layer 9, so the overrides of the first instance did not leak into
        // the template.
        var plain = Runtime.FindGameObject("Hero")!;
        Assert.Equal(1, plain.GetComponent<ReaderProbe>()!.count);
        Assert.Equal(9, plain.Transform.Find("Colliders")!.GameObject.Layer);
    }

    /// <summary>
    /// The texts are placed after a list dash at two spaces, so their further keys need four spaces
    /// to belong to the same object.
    /// </summary>
    [Theory]
    [InlineData("template: missing", "no template \"missing\"")]
    [InlineData("template: loop", "nest more than")]
    [InlineData("name: X\n    overrides: { ReaderProbe: { count: 1 } }", "only to an object made from a template")]
    [InlineData("name: X\n    wings: 2", "unknown object key")]
    [InlineData("name: X\n    [wings]: 2", "expected a text, found a list")]
    [InlineData("template: plain\n    overrides: { [ReaderProbe]: { count: 1 } }", "expected a text, found a list")]
    [InlineData("template: broken", "templates/broken.yaml:4: not valid YAML")]
    public void Template_and_object_faults_are_reported(string objectYaml, string message)
    {
        // Names itself as its template, so only a limit on nesting depth ends the expansion.
        Content.Template("loop", "template: loop\n");
        // The break comes on the fourth line, where the indentation falls below that of the list
        // item; the expected message names that line in the template file, not in the scene.
        Content.Template("broken", "name: Broken\ncomponents:\n  - { ReaderProbe: { count: 1 },\n components: [] }\n");
        Content.Template("plain", "name: Plain\ncomponents:\n  - ReaderProbe\n");
        Content.Scene("first", $"objects:\n  - {objectYaml}\n  - name: Survivor\n");
        Host.LoadScene("first");
        Assert.Contains(Errors, e => e.Contains(message));
        Assert.NotNull(Runtime.FindGameObject("Survivor"));
    }

    [Fact]
    public void A_scene_key_that_is_not_a_text_is_reported_and_the_objects_load()
    {
        // The first key is a list holding the word objects, not the word itself, so it must be
        // reported without hiding the real objects key after it.
        Content.Scene("first", "[objects]: []\nobjects:\n  - name: Survivor\n");
        Host.LoadScene("first");
        Assert.Contains(Errors, e => e.Contains("scenes/first.yaml") && e.Contains("expected a text, found a list"));
        Assert.NotNull(Runtime.FindGameObject("Survivor"));
    }
}
