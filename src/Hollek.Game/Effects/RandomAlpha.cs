using Hollek.Engine;
using Hollek.Engine.Mathematics;
using Hollek.Game.Collection.Options;

namespace Hollek.Game.Effects;

/// <summary>The alpha a flickering sprite shows this frame: a fresh random draw in its range, or, with reduced flashing, the range's middle held steady.</summary>
public static class RandomAlpha
{
    public static float Next(Runtime runtime, float min, float max) =>
        runtime.GetSystem<GameSettings>().ReducedFlashing ? (min + max) * 0.5f : runtime.Random.Range(min, max);
}
