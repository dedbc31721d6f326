namespace Hollek.Engine.Animation;

/// <summary>A clip as one animator plays it: its curves and sprite tracks joined to that animator's properties, and its event arguments resolved.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(ClipCurve[] curves, AnimatedProperty[] curveTargets, SpriteTrack[] sprites, AnimatedProperty[] spriteTargets, object?[] eventArguments)
    {
        Curves = curves;
        CurveTargets = curveTargets;
        Sprites = sprites;
        SpriteTargets = spriteTargets;
        EventArguments = eventArguments;
    }

    /// <summary>The curves whose target was found; <see cref="CurveTargets"/> holds their properties at the same index.</summary>
    public ClipCurve[] Curves { get; }

    public AnimatedProperty[] CurveTargets { get; }

    public SpriteTrack[] Sprites { get; }

    public AnimatedProperty[] SpriteTargets { get; }

    /// <summary>The argument of each event of the clip, by index; object references found from the animator's object.</summary>
    public object?[] EventArguments { get; }
}
