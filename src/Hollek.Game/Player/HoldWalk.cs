using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Player;

/// <summary>
/// The hold-walk direction shared by every reader for the whole run: 0 none, 1 right, −1 left. A
/// scene change ends it: the old scene's input manager is gone by then and the new one not yet made,
/// so the run-wide state answers the notification itself.
/// </summary>
public sealed class HoldWalk : IEngineSystem
{
    public HoldWalk(Runtime runtime)
    {
        Runtime = runtime;
        runtime.Scenes.ActiveSceneChanged += (_, _) => Direction = 0;
    }

    public Runtime Runtime { get; }

    public int Direction { get; set; }

    public static HoldWalk Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<HoldWalk>();
}
