/*
 * Gives animation tests their base class and two components for clips to act on. A test first
 * writes its clip and controller YAML through Clip and Controller, then calls Animated, which
 * builds an object and loads that controller by name. AnimEventLog turns calls into text that
 * tests can compare, and AnimProbe holds plain fields for clips to change.
 */
using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Animation;

/// <summary>Hears the animation events of its object, in order, as "Function" or "Function:argument".</summary>
public sealed class AnimEventLog : Component
{
    public readonly List<string> heard = new();
    public Action<string>? onHeard;

    public void A() => Note("A");

    public void B() => Note("B");

    public void C() => Note("C");

    public void Say(string text) => Note("Say:" + text);

    public void Count(int n) => Note("Count:" + n);

    /// <summary>
    /// Invariant culture keeps the decimal point, so 0.5 is noted as "Level:0.5" whatever the
    /// system language.
    /// </summary>
    public void Level(float f) => Note("Level:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Flag(bool b) => Note("Flag:" + b);

    public void Target(GameObject? go) => Note("Target:" + (go?.Name ?? "none"));

    public void PlayBuzz() => Note("PlayBuzz");

    private void Note(string what)
    {
        // Added before onHeard runs, so a callback already finds its own entry last in the list.
        heard.Add(what);
        onHeard?.Invoke(what);
    }
}

/// <summary>Fields for clips to drive.</summary>
public sealed class AnimProbe : Component
{
    public float level;
    public bool lit;
    public int count;
}

/// <summary>Animator tests over a private content folder, with frames of a chosen length.</summary>
public abstract class AnimationTest : EngineTest
{
    protected AnimationTest(float frameTime = 0.25f)
    {
        Host.FrameTime = frameTime;
    }

    protected void Controller(string name, string yaml) => Content.Write($"animators/{name}.yaml", yaml);

    protected void Clip(string name, string yaml) => Content.Write($"animators/clips/{name}.yaml", yaml);

    protected Animator Animated(string controller, string name = "animated")
    {
        var go = new GameObject(Runtime, name);
        var animator = go.AddComponent<Animator>();
        // The controller's YAML must be written before this point; if nothing is found, the test
        // stops here and names the controller.
        animator.controller = Runtime.Content.Load<AnimatorController>(controller) ?? throw new InvalidOperationException($"no controller {controller}");
        return animator;
    }
}
