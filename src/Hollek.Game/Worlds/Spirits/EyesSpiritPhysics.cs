using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>
/// A little spirit that walks while the wanderer is in its zone in the spirit world: with a
/// positive <see cref="speed"/> towards his side, with a negative one away from him, never past
/// its bounds. Its animators walk at its speed.
/// </summary>
public sealed class EyesSpiritPhysics : DoubleEndedTriggerBehaviour
{
    public float speed;
    public Transform? maxDistance;
    public Transform? minDistance;
    public Rigidbody? rigidbody;
    public Animator? animator;
    public Animator[] legsAnimators = Array.Empty<Animator>();
    public AudioSource? audio;
    public float idleMin;
    public float idleMax;
    public float currentSpeed;

    [NotCopied] private HollekSpiritWorld? world;

    protected override void OnStart() => world = HollekSpiritWorld.Instance;

    protected override void OnPhysicsStep()
    {
        currentSpeed = 0f;
        var marker = HollekMarker.Instance;
        if (!entered || world is not { inSpiritWorld: true } || marker is null) return;
        var heading = marker.Transform.Position.X > Transform.Position.X ? speed : -speed;
        if (!(heading > 0f ? RightBounded() : heading < 0f && LeftBounded())) currentSpeed = heading;
        rigidbody?.SetVelocityX(currentSpeed);
    }

    protected override void OnFrame()
    {
        var walk = MathF.Abs(currentSpeed);
        animator?.SetFloat(AnimationParameterNames.SPEED, walk);
        foreach (var legs in legsAnimators) legs?.SetFloat(AnimationParameterNames.SPEED, walk);
    }

    public void PlaySounds()
    {
        if (audio is not null && !audio.IsPlaying) audio.Play();
    }

    public void StopSounds()
    {
        if (audio is not null && audio.IsPlaying) audio.Stop();
    }

    public bool RightBounded() => maxDistance is not null && Transform.Position.X >= maxDistance.Position.X;

    public bool LeftBounded() => minDistance is not null && Transform.Position.X <= minDistance.Position.X;
}
