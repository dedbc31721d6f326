using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Animation;

/// <summary>
/// One property of one object that an animator drives, shared by every clip of that animator that
/// animates it. Layers and cross-fades leave their result in <see cref="Value"/> (or
/// <see cref="Sprite"/>); <see cref="Apply"/> writes it to the object.
/// </summary>
internal abstract class AnimatedProperty
{
    protected AnimatedProperty(bool discrete)
    {
        Discrete = discrete;
    }

    /// <summary>Whole values (bools, whole numbers, sprites): sampled key to key and taken from the heavier side of a cross-fade.</summary>
    public bool Discrete { get; }

    public float Value;
    public Sprite? Sprite;

    /// <summary>The sampling pass that last wrote the value; properties no pass wrote this frame are left alone.</summary>
    public int Stamp;

    public abstract void Apply();
}

/// <summary>Local position, Euler rotation and scale of one transform, gathered from its channels and written once.</summary>
internal sealed class TransformPose
{
    private readonly Transform transform;
    private readonly float[] channels = new float[9];
    private int written;

    public TransformPose(Transform transform)
    {
        this.transform = transform;
    }

    public void Set(int channel, float value)
    {
        channels[channel] = value;
        written |= 1 << channel;
    }

    public void Flush()
    {
        if (written == 0) return;
        if (transform.GameObject.IsAlive)
        {
            if ((written & 0b000_000_111) != 0) transform.LocalPosition = Merge(transform.LocalPosition, 0);
            if ((written & 0b000_111_000) != 0) transform.LocalEulerAngles = Merge(transform.LocalEulerAngles, 3);
            if ((written & 0b111_000_000) != 0) transform.LocalScale = Merge(transform.LocalScale, 6);
        }
        written = 0;
    }

    private Vector3 Merge(Vector3 current, int first) => new(
        (written & (1 << first)) != 0 ? channels[first] : current.X,
        (written & (1 << (first + 1))) != 0 ? channels[first + 1] : current.Y,
        (written & (1 << (first + 2))) != 0 ? channels[first + 2] : current.Z);
}

/// <summary>The colour of one sprite renderer, gathered from its channels and written once.</summary>
internal sealed class ColorPose
{
    private readonly SpriteRenderer renderer;
    private readonly float[] channels = new float[4];
    private int written;

    public ColorPose(SpriteRenderer renderer)
    {
        this.renderer = renderer;
    }

    public void Set(int channel, float value)
    {
        channels[channel] = value;
        written |= 1 << channel;
    }

    public void Flush()
    {
        if (written == 0) return;
        if (renderer.IsAlive)
        {
            var c = renderer.color;
            renderer.color = new Color(Pick(0, c.R), Pick(1, c.G), Pick(2, c.B), Pick(3, c.A));
        }
        written = 0;
    }

    private float Pick(int channel, float current) => (written & (1 << channel)) != 0 ? channels[channel] : current;
}

internal sealed class TransformChannel(TransformPose pose, int channel) : AnimatedProperty(discrete: false)
{
    public override void Apply() => pose.Set(channel, Value);
}

internal sealed class ColorChannel(ColorPose pose, int channel) : AnimatedProperty(discrete: false)
{
    public override void Apply() => pose.Set(channel, Value);
}

internal sealed class ActiveFlag(GameObject target) : AnimatedProperty(discrete: true)
{
    public override void Apply()
    {
        if (target.IsAlive) target.SetActive(Value >= 0.5f);
    }
}

internal sealed class EnabledFlag(Component target) : AnimatedProperty(discrete: true)
{
    public override void Apply()
    {
        if (target.IsAlive) target.Enabled = Value >= 0.5f;
    }
}

internal sealed class ComponentField(Component target, Action<Component, float> write, bool discrete) : AnimatedProperty(discrete)
{
    public override void Apply()
    {
        if (target.IsAlive) write(target, Value);
    }
}

internal sealed class SpriteFrame(SpriteRenderer target) : AnimatedProperty(discrete: true)
{
    public override void Apply()
    {
        if (target.IsAlive) target.sprite = Sprite;
    }
}
