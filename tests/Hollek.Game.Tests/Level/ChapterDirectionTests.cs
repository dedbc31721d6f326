/*
 * Walks the first chapter once and samples the camera, the sprites and the controls on the way,
 * then judges the samples after the walk. The objects are looked up before the walk starts, the
 * callback given to ChapterWalk.Walk records into a Seen by the wanderer's x, and the assertions
 * read it once the next chapter's scene is active.
 */
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Player;
using Hollek.Game.Tests.Support;
using Hollek.Game.Worlds;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Tests.Level;

/// <summary>A walk through the first chapter, watching how the level directs the camera, the glow and spirit that answer his approach, and his shadow.</summary>
public sealed class ChapterDirectionTests : GameTest
{
    /// <summary>
    /// What the walk has shown so far. Fields that start as NaN are sampled in a narrow band of x;
    /// if he never passes through it, NaN stays and fails the assertion.
    /// </summary>
    private sealed class Seen
    {
        public float WidestView;
        public bool FramedTheShrine;
        public bool Revealed;
        public float FurthestRevealX = float.MinValue;
        public bool ControlCameBack;
        public bool Shook;
        public float GullyShadowAlpha = float.NaN;
        public float ShrineGlowNearShrine = float.NaN;
        public float LedgeYOffset = float.NaN;
        public float WatcherFar = float.NaN;
        public float WatcherNear = float.NaN;
    }

    [Fact]
    public void The_first_chapter_widens_the_view_frames_the_shrine_brings_out_the_bridge_spirit_reveals_the_pit_shakes_and_shades_the_gully()
    {
        Host.LoadScene("game");
        Host.RunFrames(2);
        var world = HollekSpiritWorld.Instance!;
        var input = InputManager.Instance!;
        var follow = SmoothCamera2D.Instance!;
        var view = EngineCamera.FindMain(Runtime)!;
        var shadow = Find("Shadow").GetComponent<SpriteRenderer>()!;
        var glow = Find("ShrineGlow", "Glow").GetComponent<SpriteRenderer>()!;
        var focus = Find("ShrineFraming", "Focus").Transform;
        var watcher = Find("BridgeWatcher", "Wisp").GetComponent<SpriteRenderer>()!;
        var seen = new Seen();
        ChapterWalk.Walk(Host, x =>
        {
            seen.WidestView = MathF.Max(seen.WidestView, view.orthographicSize);
            seen.FramedTheShrine |= follow.target == focus;
            // Disabled controls count as the pit's reveal only between 47 and 49. The camera's
            // furthest x is kept, since the view moves out and back.
            if (input.DisabledControls && x > 47f && x < 49f)
            {
                seen.Revealed = true;
                seen.FurthestRevealX = MathF.Max(seen.FurthestRevealX, follow.Transform.Position.X);
            }
            // Getting past 49 after the reveal shows that he could be walked on again.
            if (seen.Revealed && x > 49f) seen.ControlCameBack = true;
            // A shake counts only when it happens in the spirit world.
            seen.Shook |= world.inSpiritWorld && follow.ShakeOffset != System.Numerics.Vector3.Zero;
            // Each frame in a band overwrites the last, so the value kept is the one from his
            // final frame there.
            if (x is > 63.5f and < 64f) seen.GullyShadowAlpha = shadow.color.A;
            if (x is > 32.5f and < 33f) seen.ShrineGlowNearShrine = glow.color.A;
            if (x is > 81f and < 82f) seen.LedgeYOffset = follow.yOffset;
            if (x is > 57.5f and < 58f) seen.WatcherFar = watcher.color.A;
            if (x is > 64f and < 64.5f) seen.WatcherNear = watcher.color.A;
        });
        Assert.Equal("Hollek_Song_1", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(5.2f, seen.WidestView, 0.05f);
        // After widening to 5.2 the view must have come back to 4.5.
        Assert.Equal(4.5f, view.orthographicSize, 0.01f);
        Assert.True(seen.FramedTheShrine);
        Assert.InRange(seen.ShrineGlowNearShrine, 0.9f, 1f);
        Assert.InRange(seen.WatcherFar, 0.2f, 0.35f);
        Assert.InRange(seen.WatcherNear, 0.85f, 1f);
        // At its furthest the reveal shows the boulder (x 55) and the far side of the pit (x 69).
        var halfWidth = view.ViewSize.X / 2f;
        // Both points fit only if the camera's centre is within half a width of each. With a half
        // width of 8, for example, the centre would have to lie between 61 and 63.
        Assert.InRange(55f, seen.FurthestRevealX - halfWidth, seen.FurthestRevealX + halfWidth);
        Assert.InRange(69f, seen.FurthestRevealX - halfWidth, seen.FurthestRevealX + halfWidth);
        Assert.True(seen.ControlCameBack);
        Assert.True(seen.Shook);
        Assert.Equal(0.25f, seen.GullyShadowAlpha, 0.03f);
        Assert.Equal(0.22f, seen.LedgeYOffset);
        // Missing translations are let through; any other error fails the walk.
        Assert.DoesNotContain(Host.Log.Lines(LogLevel.Error), e => !e.StartsWith("Can't localize"));
    }

    /// <summary>
    /// Without a child name the root itself is returned. A missing object throws with its name,
    /// which tells more than a null reference would.
    /// </summary>
    private GameObject Find(string root, string? child = null)
    {
        var go = Runtime.FindGameObject(root) ?? throw new InvalidOperationException(root + " is not in the scene");
        return child is null ? go : go.Transform.Find(child)?.GameObject ?? throw new InvalidOperationException(child + " is not under " + root);
    }
}
