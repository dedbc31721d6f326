using Hollek.Engine.Animation;

namespace Hollek.Game.Player.Presentation;

/// <summary>Writes one parameter to every animator of a list: the wanderer is drawn by several.</summary>
public static class HollekAnimationUtility
{
    public static void SetInteger(List<Animator> animators, string name, int value)
    {
        foreach (var a in animators) a.SetInteger(name, value);
    }

    public static void SetFloat(List<Animator> animators, string name, float value)
    {
        foreach (var a in animators) a.SetFloat(name, value);
    }

    public static void SetTrigger(List<Animator> animators, string name)
    {
        foreach (var a in animators) a.SetTrigger(name);
    }

    public static void SetBool(List<Animator> animators, string name, bool value)
    {
        foreach (var a in animators) a.SetBool(name, value);
    }
}
