using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Flow;

/// <summary>The one slot that carries a loaded action from a scene into the next, for the whole run.</summary>
public sealed class PendingLoad(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public Action? LoadedAction { get; set; }

    /// <summary>The loaded action of a saved-game or chapter load, while it is the one waiting: saves are held back until it has run.</summary>
    public Action? Placement { get; set; }

    public static PendingLoad Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<PendingLoad>();
}
