/*
 * Checks how a trail's ribbon is laid, coloured and removed. MakeTrail puts a trail with a
 * one-second lifetime on an object, and the tests move that object, run frames on the host and
 * read the ribbon's mesh. The ribbon hangs under the Level object made in the constructor, not
 * under the moving one, so either can go without the other. A point of the path owns two
 * neighbouring vertices, the newest point first.
 */
using System.Numerics;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Effects;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Effects;

public sealed class TrailTests : GameTest
{
    private readonly GameObject holder;

    public TrailTests()
    {
        holder = Make("Level");
    }

    private Trail MakeTrail(Action<Trail>? configure = null)
    {
        var spirit = Make("Spirit");
        // The fields are set while the object is inactive, so the trail already has its parent,
        // its lifetime and whatever configure changed when it first becomes active.
        spirit.SetActive(false);
        var trail = spirit.AddComponent<Trail>();
        trail.parent = holder.Transform;
        trail.lifeTime = 1f;
        configure?.Invoke(trail);
        spirit.SetActive(true);
        return trail;
    }

    private int Objects => Runtime.FindObjectsOfType<Transform>(includeInactive: true).Length;

    [Fact]
    public void A_trail_whose_emission_stops_fades_out_then_removes_itself_and_its_ribbon_and_never_emits_again()
    {
        var before = Runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true).Length;
        var trail = MakeTrail();
        var spirit = trail.GameObject;
        for (var i = 0; i < 30; i++)
        {
            spirit.Transform.Position += new Vector3(0.2f, 0f, 0f);
            Host.RunFrames(1);
        }
        Assert.True(trail.PointCount > 2);
        var ribbon = trail.Ribbon!;
        Assert.Equal("/Level/Trail", ribbon.Path);
        trail.emit = false;
        // One frame without emission makes the stop final: the flag set back to true afterwards is
        // found false again below.
        Host.RunFrames(1);
        trail.emit = true;
        Host.RunSeconds(0.5f);
        Assert.False(trail.emit);
        var alpha = trail.GetColor().A;
        Assert.InRange(alpha, 0.4f, 0.6f);
        Host.RunSeconds(0.6f);
        Assert.False(trail.IsAlive);
        Assert.False(ribbon.IsAlive);
        Assert.Equal(before, Runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true).Length);
    }

    [Fact]
    public void A_trail_streaming_for_several_lifetimes_draws_only_the_last_lifetime_of_its_path()
    {
        var trail = MakeTrail(t => t.widths = new[] { 0.2f });
        var spirit = trail.GameObject;
        for (var frame = 0; frame < 240; frame++)
        {
            // To and fro, so that points age out and are laid again over the same ground.
            spirit.Transform.Position = new Vector3(frame / 60 % 2 == 0 ? frame % 60 * 0.1f : 6f - frame % 60 * 0.1f, frame * 0.01f, 0f);
            Host.RunFrames(1);
        }

        var mesh = trail.RibbonRenderer!.mesh!;
        Assert.Equal(trail.PointCount * 2, mesh.Vertices.Length);
        // Y rises 0.01 a frame, so the last lifetime runs from 1.8 at frame 180 to 2.39 at frame
        // 239; the 0.2 on either side allows for the ribbon's width.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Y, 1.8f - 0.2f, 2.4f + 0.2f));
        Assert.Equal(spirit.Transform.Position.X, (mesh.Vertices[0].X + mesh.Vertices[1].X) / 2f, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_trail_stopped_before_it_laid_a_ribbon_or_tinted_invisible_is_removed_instead_of_lingering(float startAlpha)
    {
        var trail = MakeTrail(t => t.SetColor(Color.White.WithAlpha(startAlpha)));
        // Alpha 1 gives a trail stopped before its first frame, alpha 0 one that emits unseen for
        // two frames. The later wait of 0.1 seconds is far below the lifetime, so no ordinary fade
        // could have removed either.
        var emitting = startAlpha == 0f;
        trail.emit = emitting;
        Host.RunFrames(2);
        trail.emit = false;
        Host.RunSeconds(0.1f);
        Assert.False(trail.IsAlive);
        Assert.Empty(Runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true));
    }

    [Fact]
    public void Three_colours_run_first_at_a_new_point_second_at_half_life_and_towards_the_third_at_the_end()
    {
        var red = new Color(1, 0, 0, 1);
        var green = new Color(0, 1, 0, 1);
        var blue = new Color(0, 0, 1, 1);
        var trail = MakeTrail(t => t.colors = new[] { red, green, blue });
        Host.RunFrames(1);
        // This reference is kept over the later runs, so the checks rely on the trail rewriting
        // the same mesh. Vertex 2 belongs to the older point: at 0.95 of its life the blend from
        // green to blue is 0.45 / 0.5 = 0.9, and the first frame adds a little.
        var mesh = trail.RibbonRenderer!.mesh!;
        // Two points laid in one frame have the same age: the ribbon's texture runs from 0, not 0 / 0.
        Assert.Equal(Vector2.Zero, mesh.UV[2]);
        Host.RunSeconds(0.5f);
        Assert.Equal(red, mesh.Colors[0]);
        AssertNear(green, mesh.Colors[2]);
        Host.RunSeconds(0.45f);
        Assert.True(mesh.Colors[2].B > 0.9f);
    }

    [Fact]
    public void A_trail_whose_ribbon_parent_was_destroyed_goes_without_a_fault()
    {
        var trail = MakeTrail();
        Host.RunFrames(3);
        // The ribbon is a child of holder and goes with it; the trail must then end itself while
        // its own object lives on.
        holder.Destroy();
        Host.RunFrames(3);
        Assert.False(trail.IsAlive);
        Assert.True(trail.GameObject.IsAlive);
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_trail_switched_on_again_after_its_ribbon_was_removed_lays_a_new_ribbon_and_streams()
    {
        var trail = MakeTrail();
        var spirit = trail.GameObject;
        Host.RunFrames(3);
        trail.Enabled = false;
        trail.Ribbon!.Destroy();
        Host.RunFrames(1);
        trail.Enabled = true;
        for (var i = 0; i < 10; i++)
        {
            spirit.Transform.Position += new Vector3(0.2f, 0f, 0f);
            Host.RunFrames(1);
        }
        Assert.Empty(Host.Log.Lines(LogLevel.Error));
        Assert.Equal("/Level/Trail", trail.Ribbon?.Path);
        Assert.True(trail.RibbonRenderer!.Enabled);
        Assert.Equal(trail.PointCount * 2, trail.RibbonRenderer.mesh!.Vertices.Length);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // Rounds to one decimal, so a blue share of 0.03 from a point just past half-life still
        // counts as 0.
        Assert.Equal(expected.R, actual.R, 1);
        Assert.Equal(expected.G, actual.G, 1);
        Assert.Equal(expected.B, actual.B, 1);
    }
}
