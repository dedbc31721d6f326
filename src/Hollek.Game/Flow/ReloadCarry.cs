using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Flow;

/// <summary>What the wanderer had when the scene was built again from its level data: where he stood, the checkpoint he had reached and the world he was in; carried across that reload to the new scene's first start.</summary>
public sealed class ReloadCarry(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public Vector3? WandererPosition { get; set; }

    /// <summary>The id of the spawn point a death would have sent him to.</summary>
    public int? SpawnPointId { get; set; }

    /// <summary>Whether he was in the spirit world, and whether he could switch worlds.</summary>
    public (bool inSpiritWorld, bool canEnter)? World { get; set; }
}
