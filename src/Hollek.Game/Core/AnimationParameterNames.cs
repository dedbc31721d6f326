namespace Hollek.Game.Core;

/// <summary>Animator parameters shared by many objects.</summary>
public static class AnimationParameterNames
{
    public const string SPEED = "Speed";
    public const string DELETE = "Delete";
}
