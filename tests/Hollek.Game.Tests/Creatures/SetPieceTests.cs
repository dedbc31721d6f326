/*
 * Runs the scripted creatures of the levels against a wanderer who is moved by hand: birds and
 * Mangoth, the eyes along the path, the falling figure and the spider scarer. The constructor
 * stands him at Far, outside the zone at Near, and StandAt moves him between the two. Where
 * something random or brief is tested, a FrameHook samples it each frame into lists, and the
 * assertions afterwards check ranges and counts over the whole run. Expected times assume 60
 * frames a second.
 */
using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;
using Hollek.Game.Creatures.Birds;
using Hollek.Game.Creatures.Mangoth;
using Hollek.Game.Creatures.SetPieces;
using Hollek.Game.Creatures.Spider;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Creatures;

public sealed class SetPieceTests : GameTest
{
    private static readonly Vector3 Near = Vector3.Zero;
    private static readonly Vector3 Far = new(8f, 0f, 0f);

    private readonly RecordingAudioDevice audio = new();
    private readonly GameObject wanderer;

    public SetPieceTests()
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        wanderer = MakeWanderer(Far);
        wanderer.AddComponent<HollekMarker>();
    }

    /// <summary>
    /// Two frames pass after the move so that zones notice him entering or leaving before the
    /// caller asserts anything.
    /// </summary>
    private void StandAt(Vector3 where)
    {
        wanderer.Transform.Position = where;
        Host.RunFrames(2);
    }

    /// <summary>
    /// An inactive object to be copied: the original stays out of sight and the copies are what the
    /// tests look at.
    /// </summary>
    private GameObject Template(string name)
    {
        var go = Make(name);
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>();
        return go;
    }

    /// <summary>
    /// Game time advances with the frames run, so measured spans do not depend on how fast the test
    /// machine is.
    /// </summary>
    private float Now => Runtime.Clock.GameTime;

    /// <summary>Groups of two or three eyes every half second, each eye staying two seconds.</summary>
    private PathOfEyes Eyes(float xOffset, float xRandom)
    {
        var eyes = Make<PathOfEyes>("Eyes");
        eyes.eyeTemplate = Template("Eye");
        eyes.spawnTime = 0.5f;
        eyes.xOffset = xOffset;
        eyes.xRandom = xRandom;
        eyes.minEyePerDistance = 2;
        // The upper bound is exclusive: 2 and 4 give groups of two or three.
        eyes.maxEyePerDistance = 4;
        eyes.positionTolerance = 0.1f;
        eyes.minScale = 0.5f;
        eyes.maxScale = 1f;
        eyes.eyeLifeTime = 2f;
        return eyes;
    }

    [Fact]
    public void The_birds_fly_off_only_on_the_first_approach_and_Mangoth_rises_after_his_delay_on_every_one()
    {
        var birds = new[] { -1f, 2f }.Select(speedX =>
        {
            var bird = Make($"Bird{speedX}");
            bird.Transform.Position = new Vector3(-3f, 1f, 0f);
            var flight = bird.AddComponent<FieldBirdFlight>();
            flight.speedX = speedX;
            flight.speedY = 1f;
            // High enough that no bird is removed during the test, which still reads their
            // positions after the flight.
            flight.destructionY = 100f;
            flight.chirp = Sound(bird, "collect");
            return flight;
        }).ToList();
        var dust = Make("Dust");
        dust.SetActive(false);
        var shake = Make<CameraShake>("Camera");
        var mangoth = MakeZone<MangothGetUptrigger>("Mangoth", Near, m =>
        {
            m.birds.AddRange(birds);
            m.particles.Add(dust);
            m.delay = 1f;
            m.shakeIntensity = 0.2f;
            m.shakeDecay = 0.01f;
        });
        Host.RunFrames(1);
        // The bird that will fly right, at speed 2, is mirrored before it takes off.
        Assert.Equal(-1f, birds[1].Transform.LocalScale.X);

        StandAt(Near);
        Assert.True(shake.ShakeTime > 0f);
        // With the two frames of StandAt this makes about 0.93 s, just short of the 1 s delay; the
        // next 0.2 s carries it past.
        Host.RunSeconds(0.9f);
        Assert.False(mangoth.GotUp);
        Host.RunSeconds(0.2f);
        Assert.True(mangoth.GotUp);
        Assert.True(dust.ActiveSelf);
        // They started at height 1 and climb 1 m/s, so after some 1.1 s they are above 2.
        Assert.All(birds, b => Assert.True(b.Transform.Position.Y > 2f));

        StandAt(Far);
        Assert.False(mangoth.GotUp);
        Assert.False(dust.ActiveSelf);
        StandAt(Near);
        Host.RunSeconds(1.1f);
        Assert.True(mangoth.GotUp);
        // Both birds play the same clip, so two voices mean one chirp each; a second flight on the
        // second approach would have made four.
        Assert.Equal(2, audio.Voices.Count(v => v.Clip == birds[0].chirp!.clip));
    }

    [Fact]
    public void Eyes_open_ahead_of_the_walking_wanderer_one_per_band_and_their_count_stays_flat_over_a_long_walk()
    {
        var eyes = Eyes(xOffset: 3f, xRandom: 1f);
        var walker = Make<FrameHook>("Walk");
        // 0.02 m a frame is 1.2 m/s, or 0.6 m per spawn time, well over the position tolerance of
        // 0.1 m, so he counts as walking at each spawn.
        walker.onFrame = () => wanderer.Transform.Position += new Vector3(0.02f, 0f, 0f);

        var groups = new List<Transform[]>();
        var seen = new HashSet<Transform>();
        var most = 0;
        var watcher = Make<FrameHook>("Watch");
        watcher.onFrame = () =>
        {
            // Add returns true for a transform not seen before, so this keeps just the eyes that
            // opened since the last frame, which form one group.
            var fresh = eyes.Transform.Children.Where(seen.Add).ToArray();
            if (fresh.Length > 0) groups.Add(fresh);
            most = Math.Max(most, eyes.Transform.ChildCount);
        };
        Host.RunSeconds(60f);

        // 60 s with a group every 0.5 s gives about 120 groups.
        Assert.InRange(groups.Count, 100, 130);
        Assert.All(groups, group =>
        {
            Assert.InRange(group.Length, 2, 3);
            // The height is split evenly by group size: in a group of two, the first eye lies in
            // the lower half and the second in the upper.
            var band = PathOfEyes.MAX_Y / group.Length;
            for (var i = 0; i < group.Length; i++) Assert.InRange(group[i].Position.Y, i * band, (i + 1) * band);
        });
        // Eyes live 2 s, which is four groups of two or three at a time; 15 leaves room for a
        // fifth group where an old one is just leaving.
        Assert.InRange(most, 8, 15);
    }

    [Fact]
    public void No_eyes_open_while_the_wanderer_stands_still_and_those_opened_go()
    {
        var eyes = Eyes(xOffset: 0f, xRandom: 0f);
        // Long enough for the first spawn at 0.5 s and too short for a second at 1 s.
        Host.RunSeconds(0.6f);
        var first = eyes.Transform.ChildCount;
        Assert.InRange(first, 2, 3);
        Assert.All(eyes.Transform.Children, e => Assert.InRange(e.Position.X, Far.X, Far.X + 0.001f));
        // Ten more spawn times pass and the 2 s life ends, so a count of zero shows both that the
        // old eyes went and that none followed.
        Host.RunSeconds(5f);
        Assert.Equal(0, eyes.Transform.ChildCount);
    }

    [Fact]
    public void A_falling_figure_reappears_across_the_top_band_with_a_new_look_size_and_speed_each_time_it_reaches_the_floor()
    {
        var floor = Make("Floor");
        floor.Transform.Position = new Vector3(0f, -50f, 0f);
        var band = Make("Top");
        band.Transform.Position = new Vector3(10f, 40f, 0f);
        var box = band.AddComponent<Hollek.Engine.Physics.BoxCollider>();
        box.Size = new Vector2(6f, 1f);
        var go = Make("Man");
        var looks = new[] { "A", "B", "C" }.Select(n => Make(n, go.Transform).AddComponent<SpriteRenderer>()).ToList();
        var man = go.AddComponent<FallingManBehaviour>();
        man.sprites.AddRange(looks);
        man.bottom = floor.Transform;
        man.top = box;

        var reappearances = new List<(Vector3 At, float Speed, float Size, int Shown)>();
        var previousY = 0f;
        var hook = Make<FrameHook>("Watch");
        hook.onFrame = () =>
        {
            var p = go.Transform.Position;
            // The figure falls, so a greater height than in the last frame means it has just been
            // put back at the top.
            if (p.Y > previousY) reappearances.Add((p, man.Speed, go.Transform.LocalScale.Y, looks.Count(l => l.Enabled)));
            previousY = p.Y;
        };
        Host.RunSeconds(10f);

        // From 40 down to -50 is 90 m, which takes 1.5 to 2.25 s at 40 to 60 m/s, so about four to
        // six returns fit into 10 s.
        Assert.InRange(reappearances.Count, 4, 6);
        Assert.All(reappearances, r =>
        {
            // The band is 6 wide around x 10.
            Assert.InRange(r.At.X, 7f, 13f);
            Assert.Equal(40f, r.At.Y);
            Assert.InRange(r.Speed, 40f, 60f);
            Assert.InRange(r.Size, 0.8f, 2f);
            Assert.Equal(1, r.Shown);
        });
    }

    [Fact]
    public void The_scarer_waits_two_to_four_waits_then_scares_in_front_of_him_each_for_its_time_and_ends_with_its_final_object()
    {
        var final = Make("Converge");
        final.SetActive(false);
        var scarer = Make<SpiderScarer>("Scarer");
        scarer.spiderTemplate = Template("SmallSpider");
        scarer.scareWaitTime = 1f;
        scarer.scareTime = 0.5f;
        scarer.xOffset = 2f;
        scarer.yOffset = 0.5f;
        scarer.numberOfScares = 2;
        scarer.finalConverge = final;

        var starts = new List<float>();
        var ends = new List<float>();
        var scares = new List<Transform>();
        var was = false;
        var watcher = Make<FrameHook>("Watch");
        watcher.onFrame = () =>
        {
            // The scarer destroys itself at the end while the hook keeps running, so it must not
            // be read after that.
            if (!scarer.IsAlive) return;
            if (scarer.Scaring && !was)
            {
                starts.Add(Now);
                // The scare is the scarer's first child while it lasts. Its transform is kept to
                // check later that it was destroyed.
                scares.Add(scarer.Transform.GetChild(0));
            }
            if (!scarer.Scaring && was) ends.Add(Now);
            was = scarer.Scaring;
        };
        Host.RunSeconds(12f);

        Assert.Equal(2, starts.Count);
        // Two to four waits of 1 s come before the first scare, but one or two between scares; the
        // extra 0.05 s allows for whole frames.
        Assert.InRange(starts[0], 2f, 4.05f);
        // The frame a scare comes counts towards its time: it is seen for one frame less.
        Assert.All(starts.Zip(ends), s => Assert.InRange(s.Second - s.First, 0.5f - 1.5f / 60f, 0.5f));
        Assert.InRange(starts[1] - ends[0], 1f, 2.05f);
        // 2 m ahead of him at x 8 makes x 10, and the mirrored scale turns the spider round to
        // face him.
        Assert.Equal(new Vector3(Far.X + 2f, 0.5f, 0f), scares[0].Position);
        Assert.Equal(-1f, scares[0].LocalScale.X);
        Assert.All(scares, s => Assert.False(s.GameObject.IsAlive));
        Assert.True(final.ActiveSelf);
        Assert.False(scarer.IsAlive);
    }
}
