using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.SetPieces;

/// <summary>A breathing figure; each starts at its own point of the breath, so that a crowd does not breathe in step.</summary>
[RequiresComponent(typeof(Animator))]
public sealed class Man : Component
{
    private const string BreatheState = "breathe";

    protected override void OnStart() => GetComponent<Animator>()?.Play(BreatheState, 0, Random.Range(0f, 1f));
}
