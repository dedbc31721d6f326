using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Creatures.Birds;

/// <summary>
/// A bird that flies off once it is set off, by the wanderer walking into its zone or by a giant
/// rising: it chirps, takes wing and flies at (<see cref="speedX"/>, <see cref="speedY"/>) until it
/// is above <see cref="destructionY"/>, where it goes. Its art faces left; one flying right is mirrored.
/// </summary>
public sealed class FieldBirdFlight : TriggerBehaviour
{
    private const string FlightTrigger = "Flight";

    public float speedX;
    public float speedY;
    public float destructionY;
    public Transform? body;
    public GameObject? destroyedObject;
    public AudioSource? chirp;
    public Animator? animator;
    public bool doNotSwap;

    private bool played;

    protected override void OnStart()
    {
        if (body == null) body = Transform;
        if (destroyedObject == null) destroyedObject = GameObject;
        if (chirp == null) chirp = GetComponent<AudioSource>();
        if (!doNotSwap && speedX > 0f) body.LocalScale = body.LocalScale with { X = -body.LocalScale.X };
    }

    protected override void OnFrame()
    {
        if (!triggered || body == null) return;
        if (!played)
        {
            played = true;
            animator?.SetTrigger(FlightTrigger);
            chirp?.Play();
        }
        BirdFlight.Fly(body, speedX, speedY, Time.DeltaTime);
        if (body.Position.Y > destructionY) destroyedObject?.Destroy();
    }
}
