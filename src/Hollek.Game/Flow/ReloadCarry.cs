using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Flow;

/// <summary>Where the wanderer stood when the scene was built again from its level data; carried across that reload to the new scene's first start.</summary>
public sealed class ReloadCarry(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public Vector3? WandererPosition { get; set; }
}
