using Hollek.Engine.Rendering.Effects;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>Burns the sprite away and back again: the dissolve amount beside it goes 0 → 1 → 0 every <see cref="period"/> seconds.</summary>
public sealed class SandboxDissolveCycle : Component
{
    public float period = 4f;

    private DissolveEffect? effect;

    protected override void OnStart() => effect = GetComponent<DissolveEffect>();

    protected override void OnFrame()
    {
        if (effect is null) return;
        var t = Time.GameTime / MathF.Max(0.01f, period) % 1f;
        effect.amount = 1f - MathF.Abs(t * 2f - 1f);
    }
}
