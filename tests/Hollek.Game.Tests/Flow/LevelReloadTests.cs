/*
 * Checks what survives when a running scene is loaded again from its file. The constructor writes
 * a small scene into a temporary content folder, opens a headless host on it and switches
 * LiveReload on. A test then changes the state or the file, calls Request and runs a frame, in
 * which the reload takes place. Afterwards objects must be fetched again through their Instance
 * properties, since those held from before belong to the old scene.
 */
using System.Numerics;
using Hollek.Engine.Content;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds;
using Hollek.Testing;

namespace Hollek.Game.Tests.Flow;

public sealed class LevelReloadTests : IDisposable
{
    /// <summary>
    /// The raw string loses the indentation of its closing quotes, so "objects:" starts at column 0
    /// and the tests can append a Ground entry with two leading spaces. Both spawn points lie
    /// outside the first ground, which spans x -10 to 10.
    /// </summary>
    private const string Wanderer = """
        objects:
          - { name: Services, components: [LevelReloadKeeper, SpawnPointManager] }
          - name: Hollek
            layer: HollekHuman
            position: [0, 1]
            components: [HollekMarker, HollekDeath, HollekSpiritWorld, Rigidbody, BoxCollider: { size: [0.5, 1.4] }]
          - name: SpawnPoint3
            position: [-30, 1]
            components: [BoxCollider: { size: [1, 4], isTrigger: true }, SpawnPoint: { id: 3 }]
          - name: SpawnPoint5
            position: [45, 1]
            children: [{ name: Flame, active: false }]
            components: [BoxCollider: { size: [1, 4], isTrigger: true }, SpawnPoint: { id: 5, flame: ./Flame }]
        """;

    private readonly TempContent content = new();
    private readonly HeadlessHost host;

    public LevelReloadTests()
    {
        content.Scene("first", Wanderer + "\n  - { name: Ground, position: [0, -0.5], components: [BoxCollider: { size: [20, 1] }] }\n");
        host = new HeadlessHost(content.Root);
        host.LoadScene("first");
        host.Runtime.GetSystem<LiveReload>().Enabled = true;
        host.RunFrames(2);
    }

    private Vector3 Hollek => HollekMarker.Instance!.Transform.Position;

    [Fact]
    public void A_reload_keeps_the_wanderer_where_he_stood()
    {
        // The ground's top is at y 0 and his box is 1.4 high, so 0.7 sets him standing on it.
        HollekMarker.Instance!.Transform.Position = new Vector3(5, 0.7f, 0);
        host.RunFrames(30);
        var stood = Hollek;

        host.Runtime.GetSystem<LiveReload>().Request();
        host.RunFrames(1);

        Assert.Equal(stood.X, Hollek.X, 1);
        Assert.Equal(stood.Y, Hollek.Y, 1);
        Assert.True(host.Log.Contains($"Live reload: Hollek kept at ({stood.X:0.##}, {stood.Y:0.##})"));
    }

    [Fact]
    public void A_reload_that_took_the_ground_away_puts_him_at_the_nearest_spawn_point()
    {
        HollekMarker.Instance!.Transform.Position = new Vector3(5, 0.7f, 0);
        host.RunFrames(30);
        // The ground now spans x -40 to -20 and nothing is under x 5. Spawn point 3 is 35 away and
        // spawn point 5 is 40 away, so he must land at -30.
        content.Scene("first", Wanderer + "\n  - { name: Ground, position: [-30, -0.5], components: [BoxCollider: { size: [20, 1] }] }\n");

        host.Runtime.GetSystem<LiveReload>().Request();
        host.RunFrames(1);

        Assert.Equal(-30f, Hollek.X, 1);
        Assert.Equal(1f, Hollek.Y, 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_reload_keeps_the_reached_checkpoint_and_the_world_he_is_in(bool inSpiritWorld, bool canEnter)
    {
        HollekDeath.Instance!.lastSpawnPoint = SpawnPointManager.Instance!.GetSpawnPoint(5);
        if (inSpiritWorld) HollekSpiritWorld.Instance!.EnterSpiritWorld();
        // Set after entering, so that the row (true, false) has him inside the spirit world with
        // entry barred.
        HollekSpiritWorld.Instance!.CanEnter = canEnter;
        host.RunFrames(2);

        host.Runtime.GetSystem<LiveReload>().Request();
        host.RunFrames(2);

        var world = HollekSpiritWorld.Instance!;
        Assert.Equal(inSpiritWorld, world.inSpiritWorld);
        Assert.Equal(inSpiritWorld ? Layers.HOLLEK_SPIRIT : Layers.HOLLEK_HUMAN, world.GameObject.Layer);
        Assert.Equal(canEnter, world.CanEnter);
        var point = HollekDeath.Instance!.lastSpawnPoint;
        Assert.True(EngineObject.IsLive(point));
        Assert.Equal(5, point.id);
        // The scene file has the flame inactive, so the reload itself must have lit it.
        Assert.True(point.flame!.ActiveSelf);
        // From x -5 spawn point 3 is the nearer one; being put at 45 shows that the kept
        // checkpoint decides, not the distance.
        HollekMarker.Instance!.Transform.Position = new Vector3(-5, 0.7f, 0);
        HollekDeath.Instance.Reap();
        Assert.Equal(45f, Hollek.X, 1);
    }

    public void Dispose()
    {
        // The host goes first because it was opened on the content folder.
        host.Dispose();
        content.Dispose();
    }
}
