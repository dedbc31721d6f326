namespace Hollek.Engine.Animation;

/// <summary>A state of a layer: the clip it plays, how fast, whether it loops, and its transitions out.</summary>
internal sealed class AnimatorState
{
    /// <summary>The length of a state that plays no clip, so that exit times still mean something.</summary>
    public const float EmptyLength = 1f;

    public AnimatorState(string name, AnimationClip? clip, float speed, int speedParameter, bool loop)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Loop = loop;
        Length = clip?.Length ?? EmptyLength;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Index of the float parameter that multiplies <see cref="Speed"/>, or −1.</summary>
    public int SpeedParameter { get; }

    public bool Loop { get; }

    public float Length { get; }

    public AnimatorTransition[] Transitions { get; internal set; } = Array.Empty<AnimatorTransition>();

    public override string ToString() => Name;
}
