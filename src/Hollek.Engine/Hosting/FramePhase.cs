namespace Hollek.Engine.Hosting;

/// <summary>The points of the frame where a subsystem's stage runs (see <see cref="Runtime.Tick"/>).</summary>
public enum FramePhase
{
    /// <summary>First in the frame: devices are read, so pressed and released states hold for the whole frame.</summary>
    Input,

    /// <summary>After input: pointer and touch events go to the UI, before any physics or frame step.</summary>
    PointerEvents,

    /// <summary>Inside each physics step, after the physics-step hooks: simulate, then deliver zone and contact events.</summary>
    PhysicsSimulation,

    /// <summary>After the frame hooks and before routines: animators advance and fire their events.</summary>
    Animation,

    /// <summary>After the end-of-frame hooks and routines, before the destroy queue.</summary>
    EndOfFrame,
}
