using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Carries an animated value onto a darkness sprite's alpha (animations drive fields, not other objects' colours).</summary>
public sealed class AnimationDarknessHelper : Component
{
    public float val = 1f;
    public SpriteRenderer? darkness;

    protected override void OnFrame()
    {
        if (darkness is null) return;
        var c = darkness.color;
        darkness.color = c with { A = val };
    }
}
