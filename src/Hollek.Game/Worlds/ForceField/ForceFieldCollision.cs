/*
 * Answers a hit on the field through a single call to Play, with no work per frame. The controller
 * does the actual lowering, while this component adds the effects around it. Unassigned references
 * and an empty sound list merely drop their own part of the reaction.
 */
using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>The field's reaction to a hit: the hit animation, the field going down, a hit sound, sparks left where they were made, and a camera shake.</summary>
public sealed class ForceFieldCollision : SingletonBehaviour<ForceFieldCollision>
{
    public Animator? animator;
    public string stateName = "";
    public GameObject? particleSystem;
    public Transform? emissionPoint;
    public float shakeIntencity;
    public float shakeDecay;
    public HollekForceFieldController? controller;
    public List<AudioSource> sounds = new();

    public void Play(Vector3 position) => Play(position, true);

    public void Play(Vector3 position, bool shake)
    {
        animator?.Play(stateName, 0, 0f);
        // Switches the field's colliders off; in hold mode the field then stays down until the
        // button is released and pressed again.
        controller?.Collide();
        // The count check keeps an empty list from being indexed.
        if (sounds.Count > 0) sounds[Random.Range(0, sounds.Count)].Play();
        if (particleSystem is not null)
        {
            var copy = Runtime.Instantiate(particleSystem, particleSystem.Transform.Position, particleSystem.Transform.Rotation);
            // Sharing the marker's parent, rather than hanging under the marker, keeps the sparks
            // from following its own movement.
            var holder = HollekMarker.Instance?.Transform.Parent;
            copy.Transform.SetParent(holder, worldPositionStays: true);
            var euler = Transform.EulerAngles;
            // Takes this object's X and Y angles but drops its roll: (10, 20, 30) becomes (10, 20,
            // 0).
            copy.Transform.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
            HollekUtil.PlayAllChildParticles(copy);
        }
        if (shake) CameraShake.Instance?.Shake(shakeIntencity, shakeDecay);
    }
}
