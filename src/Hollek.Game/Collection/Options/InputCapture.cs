using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// Whether a key-binding button is waiting for the player's key, so that the pause menu does not
/// take the Escape that cancels the wait. It counts as waiting to the end of the frame the wait
/// ended in, and not at all once the waiting component is gone or switched off.
/// </summary>
public sealed class InputCapture(Runtime runtime) : IEngineSystem
{
    private Component? owner;
    private long endedInFrame = -1;

    public bool IsCapturing => (owner is not null && owner.IsActiveAndEnabled) || endedInFrame == runtime.Clock.FrameCount;

    public bool IsCapturedBy(Component who) => ReferenceEquals(owner, who) && who.IsActiveAndEnabled;

    /// <summary>Starts a wait for <paramref name="who"/>; false while another one waits.</summary>
    public bool Begin(Component who)
    {
        if (owner is not null && owner.IsActiveAndEnabled && !ReferenceEquals(owner, who)) return false;
        owner = who;
        return true;
    }

    public void End(Component who)
    {
        if (!ReferenceEquals(owner, who)) return;
        owner = null;
        endedInFrame = runtime.Clock.FrameCount;
    }
}
