/*
 * Checks angle smoothing in degrees by stepping it at 60 steps a second and comparing it with the
 * target, or with plain smoothing over the same distance. The angle is not wrapped: it ends on the
 * turn of the target nearest to where it began.
 */
using Hollek.Engine.Mathematics;

namespace Hollek.Engine.Tests.Mathematics;

public sealed class SmoothDampAngleTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Feeds the angle and velocity of one step into the next, starting from rest.
    /// </summary>
    private static float Settle(float from, float to, float smoothTime, int steps, out float velocity)
    {
        velocity = 0f;
        var angle = from;
        for (var i = 0; i < steps; i++) angle = Mathf.SmoothDampAngle(angle, to, ref velocity, smoothTime, Step);
        return angle;
    }

    /// <summary>
    /// From -30 to 300 is 330 up or 30 down, so it settles at -60.
    /// </summary>
    [Theory]
    [InlineData(350f, 0f, 360f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(170f, 0f, 0f)]
    [InlineData(190f, 0f, 360f)]
    [InlineData(-30f, 300f, -60f)]
    public void It_takes_the_short_way_round_and_settles_on_the_target_turned_that_way(float from, float to, float settled)
    {
        Assert.Equal(settled, Settle(from, to, 0.2f, 600, out var velocity), 3);
        Assert.Equal(0f, velocity, 2);
    }

    [Fact]
    public void Its_first_step_moves_as_far_as_smooth_damp_does_over_the_same_short_difference()
    {
        var angleVelocity = 0f;
        var plainVelocity = 0f;
        var angle = Mathf.SmoothDampAngle(350f, 0f, ref angleVelocity, 0.3f, Step);
        var plain = Mathf.SmoothDamp(350f, 360f, ref plainVelocity, 0.3f, Step);
        Assert.Equal(plain, angle, 4);
        Assert.Equal(plainVelocity, angleVelocity, 4);
        Assert.True(angle > 350f);
    }

    [Fact]
    public void It_never_passes_the_target()
    {
        // Starts already moving towards the target, only 5 degrees short of 360, to provoke an
        // overshoot.
        var velocity = 40f;
        var angle = 355f;
        for (var i = 0; i < 600; i++)
        {
            angle = Mathf.SmoothDampAngle(angle, 0f, ref velocity, 0.1f, Step);
            Assert.True(angle <= 360f + 1e-3f, $"step {i}: {angle}");
        }
    }
}
