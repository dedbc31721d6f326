using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Player;

/// <summary>The hold-walk direction shared by every reader for the whole run: 0 none, 1 right, −1 left.</summary>
public sealed class HoldWalk(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public int Direction { get; set; }

    public static HoldWalk Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<HoldWalk>();
}
