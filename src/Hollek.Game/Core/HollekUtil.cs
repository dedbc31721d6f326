using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Player;
using Hollek.Game.Player.Presentation;

namespace Hollek.Game.Core;

/// <summary>
/// Helpers every part of the game shares: recognising the wanderer's colliders, taking control
/// away from the player and giving it back, recursive component searches and tolerant comparisons.
/// </summary>
public static class HollekUtil
{
    /// <summary>
    /// Takes control away: the input switch goes off, a hold walk ends, the walking animations stop
    /// and the movement controller is switched off.
    /// </summary>
    public static void DisableInput()
    {
        InputManager.Instance?.DisableControls();
        var controller = HollekController.Instance;
        controller?.GetComponent<Animator>()?.SetFloat(AnimationParameterNames.SPEED, 0f);
        HollekShadow.Instance?.Animator?.SetFloat(AnimationParameterNames.SPEED, 0f);
        if (controller is not null) controller.Enabled = false;
    }

    /// <summary>Gives control back; while the player steers the bird, the wanderer's controller stays off.</summary>
    public static void EnableInput()
    {
        if (HollekKarsController.Instance is null)
        {
            var controller = HollekController.Instance;
            if (controller is not null) controller.Enabled = true;
        }
        InputManager.Instance?.EnableControls();
    }

    public static void StartWind()
    {
        var animator = HollekMarker.Instance?.GetComponent<Animator>();
        animator?.SetTrigger("ToWind");
        animator?.SetBool("Wind", true);
    }

    public static void StopWind()
    {
        var animator = HollekMarker.Instance?.GetComponent<Animator>();
        animator?.SetTrigger("FromWind");
        animator?.SetBool("Wind", false);
    }

    /// <summary>Activates the object and starts every particle system on it and its active descendants.</summary>
    public static void PlayAllChildParticles(GameObject go)
    {
        go.SetActive(true);
        var systems = new List<ParticleSystem>();
        GetComponentsInChildrenRecursive(go, systems);
        foreach (var system in systems) system.Play();
    }

    /// <summary>Appends every T on the object and its active descendants (each once).</summary>
    public static void GetComponentsInChildrenRecursive<T>(GameObject go, List<T> results) where T : class =>
        go.GetComponentsInChildren(results, includeInactive: false);

    /// <summary>Appends, depth first in child order, the T of every descendant that has one, active or not; the start itself is left out.</summary>
    public static void FindChildrenOfType<T>(Transform transform, List<T> results) where T : class
    {
        foreach (var child in transform.Children)
        {
            var found = child.GameObject.GetComponent<T>();
            if (found is not null) results.Add(found);
            FindChildrenOfType(child, results);
        }
    }

    /// <summary>A collider of the wanderer, in either world.</summary>
    public static bool IsHollek(Collider collider) =>
        collider.GameObject.Layer is Layers.HOLLEK_HUMAN or Layers.HOLLEK_SPIRIT;

    /// <summary>The wanderer's main body collider (a box; his feet are a circle and do not count).</summary>
    public static bool IsHollekCollider(Collider collider) => IsHollek(collider) && collider.Kind == ColliderKind.Box;

    /// <summary>A collider of the force field: its object's parent is named "ForceField".</summary>
    public static bool IsForceField(Collider collider) =>
        collider.Transform.Parent?.Name == GameObjectNames.FORCE_FIELD;

    /// <summary>b − eps ≤ a ≤ b + eps.</summary>
    public static bool NearlyEquals(float a, float b, float eps) => b - eps <= a && a <= b + eps;

    public static bool NearlyEquals(Vector3 a, Vector3 b, float eps) =>
        NearlyEquals(a.X, b.X, eps) && NearlyEquals(a.Y, b.Y, eps) && NearlyEquals(a.Z, b.Z, eps);

    /// <summary>Whether the current state of the animator's first layer has that name.</summary>
    public static bool PlayingAnimationClip(Animator animator, string stateName) => animator.IsInState(stateName, 0);
}
