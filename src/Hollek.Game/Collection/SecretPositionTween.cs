/*
 * Places the target on the straight line between start and end, working out each frame's position
 * afresh from the game time passed since StartTween.
 */
using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection;

/// <summary>Receives "SecretGet" (or "SimonSaysSolved"): the found sound, then an object slides from one place to another at <see cref="speed"/> units a second.</summary>
public sealed class SecretPositionTween : Component
{
    public Transform? target;
    public Transform? start;
    public Transform? end;
    public float speed = 1f;
    private float startTime;
    private float journeyLength;
    private bool started;

    protected override void OnFrame()
    {
        if (!started || target is null || start is null || end is null) return;
        // Covers ends that coincide, or one that was unset when the tween started, and avoids
        // dividing by zero below.
        if (journeyLength <= 0f)
        {
            target.Position = end.Position;
            return;
        }
        // At speed 2 over length 10, 2.5 seconds give 0.5, halfway; later fractions above 1 are
        // clamped, holding the target at the end.
        var fraction = (Time.GameTime - startTime) * speed / journeyLength;
        target.Position = Vector3.Lerp(start.Position, end.Position, Mathf.Clamp01(fraction));
    }

    public void SecretGet()
    {
        SecretManager.Instance?.FoundSecret();
        StartTween();
    }

    public void SimonSaysSolved() => SecretGet();

    public void StartTween()
    {
        startTime = Time.GameTime;
        journeyLength = start is not null && end is not null ? Vector3.Distance(start.Position, end.Position) : 0f;
        started = true;
    }
}
