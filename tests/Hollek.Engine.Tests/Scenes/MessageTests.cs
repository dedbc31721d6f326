/*
 * Tests `SendMessage`, which calls methods on an object's components by name. The nested
 * components offer a private method, two overloads, a virtual method with its override, and no
 * matching method at all. Listeners collect what they were called with in `heard`, which the tests
 * compare with the expected calls.
 */
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Scenes;

public sealed class MessageTests : EngineTest
{
    public class Listener : Component
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Private on purpose of the test: a message reaches it regardless of access.
        /// </summary>
        private void Ping() => heard.Add("ping");

        public void Count(int n) => heard.Add($"count {n}");

        public void Count() => heard.Add("count");

        public virtual void Shout(string text) => heard.Add("base " + text);
    }

    public sealed class LoudListener : Listener
    {
        public override void Shout(string text) => heard.Add("loud " + text);
    }

    public sealed class Deaf : Component
    {
    }

    [Fact]
    public void Every_component_receives_the_message_enabled_or_not_and_no_receiver_is_silent()
    {
        var go = new GameObject(Runtime, "target");
        var a = go.AddComponent<Listener>();
        var b = go.AddComponent<Listener>();
        go.AddComponent<Deaf>();
        b.Enabled = false;
        go.SendMessage("Ping");
        go.SendMessage("NobodyHasThis");
        Assert.Equal(new[] { "ping" }, a.heard);
        Assert.Equal(new[] { "ping" }, b.heard);
        // A name that no component answers to is not a fault, so nothing may be logged.
        Assert.Empty(Host.Log.Entries);
    }

    /// <summary>
    /// 5 fits `Count(int)`. Neither null nor a string can be passed as an int, so those two fall
    /// back to the overload without parameters and the argument is dropped.
    /// </summary>
    [Theory]
    [InlineData(5, "count 5")]
    [InlineData(null, "count")]
    [InlineData("not a number", "count")]
    public void The_argument_picks_the_overload_that_takes_it(object? argument, string expected)
    {
        var go = new GameObject(Runtime, "target");
        var l = go.AddComponent<Listener>();
        go.SendMessage("Count", argument);
        Assert.Equal(new[] { expected }, l.heard);
    }

    [Fact]
    public void An_override_runs_once_in_place_of_the_base_method()
    {
        var go = new GameObject(Runtime, "target");
        var l = go.AddComponent<LoudListener>();
        go.SendMessage("Shout", "hey");
        // The method is found on both the base and the derived type, but must be called once,
        // through the override.
        Assert.Equal(new[] { "loud hey" }, l.heard);
    }

    [Fact]
    public void Inactive_objects_receive_nothing()
    {
        var go = new GameObject(Runtime, "target");
        // The listener is added while the object is still active, so it is the deactivation alone
        // that keeps the message away.
        var l = go.AddComponent<Listener>();
        go.SetActive(false);
        go.SendMessage("Ping");
        Assert.Empty(l.heard);
    }
}
