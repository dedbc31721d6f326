/*
 * Checks how project and level text turn into physics state: layer pairs, gravity, solver
 * settings, colliders, bodies, materials and masks. Each test builds a headless host, three of
 * them over a temporary content folder written first, then reads the result from PhysicsWorld or
 * from components found by name. The host's log is the second output: faults are expected as error
 * entries and not as exceptions, so tests of valid data also assert that no error was logged.
 */
using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Physics;

public sealed class PhysicsSettingsTests
{
    [Fact]
    public void Project_file_keeps_the_two_worlds_apart_and_the_camera_bounds_out_of_everything()
    {
        using var host = new HeadlessHost();
        var physics = host.Runtime.GetSystem<PhysicsWorld>();

        // Checked first because a settings fault is logged and does not throw; the layer results
        // below would mean little if part of the file had been rejected.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(physics.LayersCollide(9, 11));
        Assert.False(physics.LayersCollide(13, 12));
        Assert.True(physics.LayersCollide(9, 12));
        Assert.True(physics.LayersCollide(13, 11));
        Assert.True(physics.LayersCollide(9, 14) && physics.LayersCollide(13, 14) && physics.LayersCollide(13, 16));
        // Layer 15 is tried against all 32 layer numbers, 0 to 31, itself included, so it must
        // collide with nothing at all.
        Assert.All(Enumerable.Range(0, 32), layer => Assert.False(physics.LayersCollide(15, layer)));
        Assert.Equal(new Vector2(0f, -9.81f), physics.Gravity);
    }

    [Fact]
    public void Faults_in_the_physics_section_are_reported_with_the_file_and_setting_and_the_rest_still_applies()
    {
        // Four entries are faulty: zero iterations, the unknown key bounce, the unknown layer
        // Nowhere and the one-item pair. The last pair is valid and mixes a name with a number, so
        // 9 and 11 must still be kept apart although two bad pairs stand before it.
        using var content = new TempContent("""
            layers: { 9: HollekHuman, 11: SpiritWorld }
            physics:
              gravity: [0, -20]
              velocityIterations: 0
              queriesSeeZones: false
              bounce: 3
              ignoreCollisions:
                - [HollekHuman, Nowhere]
                - [HollekHuman]
                - [HollekHuman, 11]
            """);
        using var host = new HeadlessHost(content.Root);
        var physics = host.Runtime.GetSystem<PhysicsWorld>();
        var errors = host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

        Assert.Equal(4, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("project.yaml:", e));
        Assert.Contains(errors, e => e.Contains("field physics.velocityIterations:") && e.Contains("must be 1 or more"));
        Assert.Contains(errors, e => e.Contains("field physics.bounce:") && e.Contains("unknown physics setting"));
        Assert.Contains(errors, e => e.Contains("field physics.ignoreCollisions:") && e.Contains("no layer \"Nowhere\""));
        Assert.Contains(errors, e => e.Contains("expected a pair of layers"));
        Assert.Equal(new Vector2(0f, -20f), physics.Gravity);
        Assert.False(physics.QueriesSeeZones);
        // The rejected 0 leaves the setting at 8, while gravity and queriesSeeZones from the same
        // section take effect.
        Assert.Equal(8, physics.Settings.VelocityIterations);
        Assert.False(physics.LayersCollide(9, 11));
        Assert.True(physics.LayersCollide(11, 11));
    }

    [Fact]
    public void Level_data_sets_colliders_bodies_materials_and_layer_masks_by_name()
    {
        using var content = new TempContent("""
            build: [level]
            layers: { 0: Default, 14: Ground, 16: BothWorlds }
            """);
        content.Write("physics/ice.yaml", "friction: 0\nbounciness: 0.25\n");
        // The box is 1.5 high and offset up by 0.75, so its bottom edge lies at the object's own
        // origin. Wanderer therefore comes to rest on the floor line with a Y near 0, not near
        // 0.75.
        content.Scene("level", """
            objects:
              - name: Floor
                layer: 14
                components:
                  - EdgeCollider: { points: [[-5, 0], [5, 0]], material: ice }
              - name: Wanderer
                position: [0, 2]
                components:
                  - Rigidbody: { mass: 70, freezeRotation: true }
                  - BoxCollider: { size: [0.5, 1.5], offset: [0, 0.75] }
                  - MaskHolder: { mask: [Ground, BothWorlds, 3] }
            """);
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("level");
        // Gives the body time to drop its 2 units and settle before the position is read.
        host.RunFrames(120);
        var wanderer = host.Runtime.FindGameObject("Wanderer")!;

        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
        // Two entries are layer names and the third is the bare number 3, which the project leaves
        // unnamed; both forms must end up in one mask.
        Assert.Equal(LayerMask.Of(14, 16, 3), wanderer.GetComponent<MaskHolder>()!.mask);
        Assert.Equal(70f, wanderer.GetComponent<Rigidbody>()!.Mass);
        Assert.InRange(wanderer.Transform.Position.Y, -0.02f, 0.05f);
        var floor = host.Runtime.FindGameObject("Floor")!.GetComponent<EdgeCollider>()!;
        Assert.Equal(0.25f, floor.Material!.Bounciness);
    }

    [Fact]
    public void Unknown_layer_in_a_level_mask_names_the_file_object_and_field()
    {
        using var content = new TempContent("build: [level]\nlayers: { 14: Ground }\n");
        content.Scene("level", "objects:\n  - name: Holder\n    components:\n      - MaskHolder: { mask: [Gruond] }\n");
        using var host = new HeadlessHost(content.Root);
        host.LoadScene("level");

        // Single also proves that one misspelt name yields one error, with no follow-up errors
        // from the same object.
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("scenes/level.yaml", error.Text);
        Assert.Contains("/Holder", error.Text);
        Assert.Contains("MaskHolder.mask", error.Text);
        Assert.Contains("no layer \"Gruond\"", error.Text);
    }

    /// <summary>
    /// Level data addresses this component by type and field name, so renaming either breaks the
    /// yaml above and the expected text "MaskHolder.mask".
    /// </summary>
    public sealed class MaskHolder : Component
    {
        public LayerMask mask;
    }
}
