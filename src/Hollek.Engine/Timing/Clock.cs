namespace Hollek.Engine.Timing;

/// <summary>
/// The engine clock. Frame time is the scaled time since the last frame, except inside a physics
/// step, where it is the fixed step length. A time scale of 0 pauses game time, physics steps and
/// scaled routines; unscaled time keeps running.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;
    private float frameDelta;
    private float unscaledDelta;

    public Clock(float fixedDeltaTime = 1f / 60f, float maximumFrameTime = 0.25f)
    {
        FixedDeltaTime = fixedDeltaTime;
        MaximumFrameTime = maximumFrameTime;
    }

    /// <summary>Frame time in seconds; the fixed step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;

    /// <summary>Real seconds since the last frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime => unscaledDelta;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; }

    /// <summary>A longer frame (a stall, a breakpoint) counts as this long, so the game never jumps far ahead.</summary>
    public float MaximumFrameTime { get; set; }

    /// <summary>Scaled seconds since start; inside a physics step, the time of that step.</summary>
    public float Time => InPhysicsStep ? PhysicsTime : GameTime;

    /// <summary>Scaled seconds of all frames so far.</summary>
    public float GameTime => (float)gameTime;

    /// <summary>Scaled seconds simulated by physics steps so far.</summary>
    public float PhysicsTime => (float)physicsTime;

    public float UnscaledTime => (float)unscaledTime;

    // Kept in doubles so that hours of play do not erode the length of a frame.
    internal double gameTime;
    internal double physicsTime;
    internal double unscaledTime;

    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float realDelta)
    {
        unscaledDelta = Math.Clamp(realDelta, 0f, MaximumFrameTime);
        frameDelta = unscaledDelta * timeScale;
        gameTime += frameDelta;
        unscaledTime += unscaledDelta;
        FrameCount++;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        PhysicsStepCount++;
        physicsTime += FixedDeltaTime;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
