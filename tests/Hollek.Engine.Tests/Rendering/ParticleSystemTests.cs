/*
 * Exercises particle emission, ageing, stopping and determinism by running a headless host for a
 * set number of frames or seconds and then inspecting the live particles. Most tests build their
 * system through `Make`, which applies the settings while the object is inactive so that they hold
 * from the moment it starts. The expected counts fit a host that steps 60 frames per second, and
 * ranges are used where rounding of a step can shift a result.
 */
using System.Numerics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : RenderingTest
{
    private ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var go = new GameObject(Runtime, "Fx");
        // Activation starts the system, and a burst at time 0 fires right then, so settings
        // applied after it would come too late.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        setUp(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Emission_follows_the_rate_and_particles_die_at_their_lifetime()
    {
        var system = Make(p =>
        {
            p.emissionRate = 30f;
            p.startLifetime = new Vector2(0.5f, 0.5f);
        });
        // 15 frames are 0.25 s, and 30 per second gives 7.5 particles. After 60 frames, births and
        // deaths balance at 30 × 0.5 = 15.
        Host.RunFrames(15);
        Assert.InRange(system.ParticleCount, 7, 8);
        Host.RunFrames(45);
        Assert.InRange(system.ParticleCount, 14, 16);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_system_that_does_not_loop_ends()
    {
        var system = Make(p =>
        {
            p.emissionRate = 0f;
            p.duration = 1f;
            p.looping = false;
            p.startLifetime = new Vector2(0.25f, 0.25f);
            p.bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) };
        });
        // The burst at time 0 is already out before any frame has run.
        Assert.Equal(5, system.ParticleCount);
        // At 0.55 s the first five are dead, having lived 0.25 s, while the three from 0.5 s last
        // until 0.75 s. The next run reaches 1.15 s, past both the duration and the last particle.
        Host.RunSeconds(0.55f);
        Assert.Equal(3, system.ParticleCount);
        Host.RunSeconds(0.6f);
        Assert.False(system.IsPlaying);
        Assert.False(system.Alive);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_deactivation_clears_them()
    {
        var system = Make(p =>
        {
            p.emissionRate = 60f;
            p.startLifetime = new Vector2(1f, 1f);
        });
        Host.RunFrames(30);
        system.Stop();
        var live = system.ParticleCount;
        // Only 40 frames, about 0.67 s, have passed since the start, so no particle has reached
        // its 1 s lifetime and an unchanged count means that emission stopped.
        Host.RunFrames(10);
        Assert.Equal(live, system.ParticleCount);
        Assert.True(system.Alive);
        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        system.GameObject.SetActive(true);
        // Reactivation starts playback afresh, even though `Stop` was called before.
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Particles_fall_with_gravity_fade_and_resize_over_their_life()
    {
        var system = Make(p =>
        {
            p.emissionRate = 0f;
            p.startSpeed = Vector2.Zero;
            p.startSize = new Vector2(1f, 1f);
            p.startLifetime = new Vector2(2f, 2f);
            p.gravity = new Vector2(0, -10);
            p.endSize = 0.5f;
            p.endAlpha = 0f;
            p.bursts = new[] { new ParticleBurst(0f, 1) };
        });
        // Halfway through the 2 s life, size has gone from 1 to 0.75 and alpha from 1 to 0.5.
        // Falling from rest for 1 s gives ½ × 10 × 1² = 5 units down, and the range leaves room
        // for the error of stepwise integration.
        Host.RunSeconds(1f);
        var particle = system.Particles[0];
        Assert.InRange(particle.Position.Y, -5.3f, -4.8f);
        Assert.Equal(0.75f, particle.Size, 2);
        Assert.Equal(0.5f, particle.Color.A, 2);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Run(int seed)
        {
            // Each run gets a host of its own, so the random sequence starts from the seed and not
            // from where an earlier run left it.
            using var host = new HeadlessHost(Content.Root, seed);
            var go = new GameObject(host.Runtime, "Fx");
            var system = go.AddComponent<ParticleSystem>();
            system.emissionRate = 50f;
            system.shapeRadius = 1f;
            host.RunFrames(20);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void A_paused_game_freezes_the_particles()
    {
        var system = Make(p => p.emissionRate = 20f);
        Host.RunFrames(10);
        // Copied into an array first, so the later comparison is against the state before the
        // pause.
        var before = system.Particles.ToArray();
        Runtime.Clock.TimeScale = 0f;
        Host.RunFrames(10);
        Assert.Equal(before, system.Particles.ToArray());
    }

    [Fact]
    public void A_start_colour_change_reaches_only_particles_emitted_after_it()
    {
        var system = Make(p => p.emissionRate = 30f);
        Host.RunFrames(10);
        var old = system.ParticleCount;
        // Both colour fields are set, so neither can still give white to a new particle.
        system.startColor = system.startColorAlt = Color.Red;
        Host.RunFrames(10);
        var colours = system.Particles.ToArray().Select(p => p.StartColor).ToArray();
        Assert.Contains(Color.White, colours);
        Assert.Contains(Color.Red, colours);
        // Guards the test itself: without particles from before the change there would be nothing
        // to keep its old colour.
        Assert.True(old > 0);
    }
}
