/*
 * Tests the checks made on a scene at load: that declared services are present once on active
 * objects, and that components have the companions they require. The scenes use two empty
 * component types as subjects, and the results are read as error lines from the host's log.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public sealed class CheckedLantern : Component;

/// <summary>
/// Needs a SpriteRenderer beside it, so a test that is not about companions must add one to avoid
/// an extra error.
/// </summary>
[RequiresComponent(typeof(SpriteRenderer))]
public sealed class CheckedTint : Component;

public sealed class SceneChecksTests : EngineTest
{
    private List<string> Errors => Host.Log.Lines(LogLevel.Error).ToList();

    [Fact]
    public void Declared_services_that_are_missing_doubled_unknown_or_switched_off_are_reported_at_load_naming_file_and_object()
    {
        Content.Template("services", """
            name: Services
            components:
              - RequiredServices: { services: [CheckedLantern, CheckedTint, NoSuchService] }
            """);
        // Each declared service fails in its own way: CheckedLantern is there twice, CheckedTint
        // sits only on an inactive object, and NoSuchService is no component type. Off carries a
        // SpriteRenderer so that the companion check adds no fourth error.
        Content.Scene("first", """
            objects:
              - template: services
              - { name: A, components: [CheckedLantern] }
              - { name: B, components: [CheckedLantern] }
              - { name: Off, active: false, components: [SpriteRenderer, CheckedTint] }
            """);
        Host.LoadScene("first");

        Assert.Equal(3, Errors.Count);
        // The errors name the object that declares the services, not the objects that carry them.
        Assert.All(Errors, e => Assert.StartsWith("scenes/first.yaml: object /Services: field RequiredServices.services:", e));
        Assert.Contains(Errors, e => e.EndsWith("the scene needs one CheckedLantern, and the loaded scenes have 2"));
        Assert.Contains(Errors, e => e.EndsWith("the scene needs a CheckedTint, and the loaded scenes have none on an active object"));
        Assert.Contains(Errors, e => e.Contains("unknown component type \"NoSuchService\""));
    }

    [Fact]
    public void A_scene_with_every_declared_service_once_loads_quietly()
    {
        Content.Scene("first", """
            objects:
              - { name: Services, components: [RequiredServices: { services: [CheckedLantern] }] }
              - { name: A, components: [CheckedLantern] }
            """);
        Host.LoadScene("first");
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_component_without_the_companion_it_requires_is_reported_with_its_object_and_type()
    {
        // Good shows that a satisfied requirement stays silent, and nesting Bare under Parent
        // shows that the error gives the full path.
        Content.Scene("first", """
            objects:
              - { name: Good, components: [SpriteRenderer, CheckedTint] }
              - name: Parent
                children:
                  - { name: Bare, components: [CheckedTint] }
            """);
        Host.LoadScene("first");
        var error = Assert.Single(Errors);
        Assert.Equal("scenes/first.yaml: object /Parent/Bare: field CheckedTint: CheckedTint needs a SpriteRenderer on its object, and there is none", error);
    }
}
