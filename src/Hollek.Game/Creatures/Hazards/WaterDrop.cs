using System.Numerics;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Hazards;

/// <summary>
/// A drop that creeps out of the ceiling for <see cref="creepDistance"/>, then falls ever faster;
/// below <see cref="killY"/> it splashes and starts again from where it hung, at its first speed.
/// Heights are local.
/// </summary>
public sealed class WaterDrop : Component
{
    public float creepSpeed;
    public float creepDistance;
    public float fallSpeed;
    public float fallAcceleration;
    public float killY;
    public AudioSource? waterDrop;

    private Vector3 startPosition;
    private float currentSpeed;

    public float CurrentSpeed => currentSpeed;

    protected override void OnStart()
    {
        startPosition = Transform.LocalPosition;
        currentSpeed = fallSpeed;
    }

    protected override void OnFrame()
    {
        var position = Transform.LocalPosition;
        var dt = Time.DeltaTime;
        if (position.Y > startPosition.Y - creepDistance)
        {
            position.Y -= creepSpeed * dt;
        }
        else
        {
            currentSpeed += fallAcceleration * dt;
            position.Y -= currentSpeed * dt;
        }
        if (position.Y < killY)
        {
            Transform.LocalPosition = startPosition;
            currentSpeed = fallSpeed;
            waterDrop?.Play();
            return;
        }
        Transform.LocalPosition = position;
    }
}
