using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Audio;

/// <summary>A sound moved by the wanderer's place in the zone of its object: each frame he is inside, <see cref="Apply"/> gets the zone's value.</summary>
public abstract class PositionDrivenSound : Component
{
    [NotCopied] private IPositionValue? normalizer;

    protected override void OnStart()
    {
        normalizer = GetComponent<IPositionValue>();
        if (normalizer is null) LevelDataFault.Report(this, "normalizer", "needs a position normalizer on its object");
    }

    protected override void OnFrame()
    {
        if (normalizer is { Entered: true }) Apply(normalizer.Value);
    }

    /// <summary>Sets the volumes for a place <paramref name="v"/> (0 to 1) across the zone.</summary>
    public abstract void Apply(float v);
}
