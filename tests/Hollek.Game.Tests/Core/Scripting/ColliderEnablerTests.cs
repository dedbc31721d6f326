/*
 * Checks that colliders far from the wanderer are switched off and come back when he is near, and
 * that a manager hands out enablers only where they belong. The constructor puts him on a short
 * piece of ground; each test then adds colliders, with either their own ColliderEnabler or a
 * CollidersManager, moves him and lets time pass. Timing matters, because distances are looked at
 * only about every three seconds, except after a respawn, when the floor must be back at once.
 */
using System.Numerics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Scripting.Colliders;
using Hollek.Game.Player;
using Hollek.Game.Player.Death;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Core.Scripting;

/// <summary>The wanderer from his template on real ground, with colliders switched by his distance from them.</summary>
public sealed class ColliderEnablerTests : GameTest
{
    private readonly GameObject hollek;

    public ColliderEnablerTests()
    {
        Make<InputManager>("Input");
        Make<SpawnPointManager>("SpawnPoints");
        LevelPieces.Ground(Runtime, "Forest", new[] { new Vector2(-5f, 0f), new Vector2(5f, 0f) });
        hollek = LevelPieces.Wanderer(Runtime, Vector2.Zero);
        // Half a second lets him settle on the ground, so the tests begin with him at rest near x
        // = 0.
        Host.RunSeconds(0.5f);
    }

    private static BoxCollider Box(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 1 × 1 box whose near side is <paramref name="gap"/> units right of the wanderer, with its origin 5 units beyond.</summary>
    private ColliderEnabler Crate(float gap)
    {
        // For a gap of 31 the origin is at 36.5 and the box centre at 31.5, so its near side is at
        // 31. Keeping the origin 5 units further off separates distance to the collider from
        // distance to the object.
        var go = Make("Crate");
        go.Transform.Position = new Vector3(gap + 5.5f, 0.5f, 0f);
        Box(go, Vector2.One).Offset = new Vector2(-5f, 0f);
        return go.AddComponent<ColliderEnabler>();
    }

    [Fact]
    public void Colliders_31_units_off_go_out_at_the_next_check_and_come_back_within_29()
    {
        var crate = Crate(31f);
        var box = crate.GetComponent<BoxCollider>()!;
        var exactly = Crate(30f);
        // After 2.5 s no check has acted yet; by 3.5 s one has. The crate at exactly 30 stays on,
        // although its origin is 35.5 away, so the limit is exclusive and counts from the near
        // side.
        Host.RunSeconds(2.5f);
        Assert.True(box.Enabled);
        Host.RunSeconds(1f);
        Assert.False(box.Enabled);
        Assert.True(exactly.GetComponent<BoxCollider>()!.Enabled);

        hollek.Transform.Position = new Vector3(2f, 0f, 0f);
        Host.RunFrames(1);
        hollek.Transform.Position = new Vector3(2f, 0f, 0f);
        Host.RunSeconds(1f);
        // Confirms that he really stands about 31 − 2 = 29 units away before the next check is
        // awaited.
        Assert.True(crate.DistanceTo(hollek.Transform.Position) is > 28.5f and < 29.5f);
        Host.RunSeconds(2.5f);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void A_long_ground_chain_stays_on_under_him_far_from_its_origin()
    {
        var road = LevelPieces.Ground(Runtime, "Forest", new[] { new Vector2(30f, -1f), new Vector2(130f, -1f) });
        Make("Manager").AddComponent<CollidersManager>();
        // He stands 70 units from the near end of the road. Seven seconds span at least two
        // checks, and had the edge gone out he would have dropped below −1.2.
        hollek.Transform.Position = new Vector3(100f, 0f, 0f);
        Host.RunSeconds(7f);
        Assert.True(road.GetComponent<EdgeCollider>()!.Enabled);
        Assert.True(hollek.Transform.Position.Y > -1.2f, $"he fell to {hollek.Transform.Position.Y}");
        Assert.Null(hollek.GetComponentInChildren<ColliderEnabler>(includeInactive: true));
    }

    [Fact]
    public void Respawning_40_m_away_lands_him_on_a_floor_that_was_switched_off()
    {
        var far = LevelPieces.Ground(Runtime, "Forest", new[] { new Vector2(38f, 0f), new Vector2(42f, 0f) });
        var spawn = MakeZone<SpawnPoint>("Checkpoint", new Vector3(40f, 0.2f, 0f), p => p.id = 7);
        Make("Manager").AddComponent<CollidersManager>();
        // The far floor begins 38 units away, so the first check turns it off. Without that the
        // respawn below would prove nothing.
        Host.RunSeconds(3.5f);
        var floor = far.GetComponent<EdgeCollider>()!;
        Assert.False(floor.Enabled);

        hollek.GetComponent<HollekDeath>()!.lastSpawnPoint = spawn;
        // The hazard is placed right on him, so a single frame must kill him, move him to the
        // spawn point and switch the floor on. Waiting for the next regular check would let him
        // fall through.
        MakeZone<KillSpawn>("Hazard", hollek.Transform.Position);
        Host.RunFrames(1);
        Assert.Equal(new Vector3(40f, 0.2f, 0f), hollek.Transform.Position);
        Assert.True(floor.Enabled);
        Host.RunSeconds(2f);
        Assert.InRange(hollek.Transform.Position.Y, -0.2f, 0.5f);
        Assert.InRange(hollek.Transform.Position.X, 38f, 42f);
    }

    [Fact]
    public void The_manager_leaves_the_wanderer_marked_colliders_and_those_with_an_enabler_alone()
    {
        var ignored = Make("Fence");
        ignored.AddComponent<IgnoreColliderEnabler>();
        // The marker sits on the parent and the collider on the child, so the manager has to
        // respect a marker further up the hierarchy.
        var post = Make("Post", ignored.Transform);
        Box(post, Vector2.One);
        var own = Make("Own");
        Box(own, Vector2.One);
        own.AddComponent<ColliderEnabler>();
        var plain = Make("Plain");
        Box(plain, Vector2.One);
        var off = Make("Off");
        // A disabled manager must hand out nothing, so the plain box still has no enabler after a
        // frame. Only then is a working manager added.
        off.AddComponent<CollidersManager>().Enabled = false;
        Host.RunFrames(1);
        Assert.Null(plain.GetComponent<ColliderEnabler>());

        Make("Manager").AddComponent<CollidersManager>();
        Host.RunFrames(1);
        Assert.NotNull(plain.GetComponent<ColliderEnabler>());
        Assert.Null(post.GetComponent<ColliderEnabler>());
        Assert.Single(own.GetComponents<ColliderEnabler>());
        Assert.Null(hollek.GetComponentInChildren<ColliderEnabler>(includeInactive: true));
    }
}
