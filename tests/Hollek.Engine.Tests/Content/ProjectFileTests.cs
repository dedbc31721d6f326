/*
 * Checks that one fault in project.yaml or input.yaml gives one error and that the other settings
 * still apply. The files are written before the host starts, because the test looks for their
 * errors in its log straight after.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Physics;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public sealed class ProjectFileTests
{
    /// <summary>
    /// Each row has one bad entry among good ones: a fixedStep of 0 must leave the step at 1/60,
    /// and a list used as a key must not hide the gravity, axes or build list after it.
    /// </summary>
    [Theory]
    [InlineData("fixedStep: 0\nbuild: [first]\n", "", "project.yaml", "fixedStep: the fixed step must be above 0")]
    [InlineData("[build]: [other]\nbuild: [first]\n", "", "project.yaml", "expected a text, found a list")]
    [InlineData("build: [first]\nphysics:\n  [gravity]: [0, 1]\n  gravity: [0, -20]\n", "", "project.yaml", "expected a text, found a list")]
    [InlineData("build: [first]\n", "[axes]: {}\naxes: { Horizontal: { positive: [Right] } }\n", "input.yaml", "expected a text, found a list")]
    public void A_fault_in_the_project_or_input_file_is_reported_and_the_rest_of_the_file_applies(string project, string input, string file, string message)
    {
        using var content = new TempContent(project);
        if (input.Length > 0) content.Write("input.yaml", input);
        using var host = new HeadlessHost(content.Root);
        var physics = host.Runtime.GetSystem<PhysicsWorld>();

        var error = Assert.Single(host.Log.Lines(LogLevel.Error));
        Assert.StartsWith(file + ":", error);
        Assert.Contains(message, error);
        Assert.Equal(1f / 60f, host.Runtime.Clock.FixedDeltaTime);
        Assert.Equal(new[] { "first" }, host.Runtime.Project.BuildScenes);
        // Gravity and axes are checked only for rows that write them.
        if (project.Contains("physics")) Assert.Equal(new Vector2(0f, -20f), physics.Gravity);
        if (input.Length > 0) Assert.True(host.Runtime.GetSystem<InputSystem>().HasAxis("Horizontal"));
    }
}
