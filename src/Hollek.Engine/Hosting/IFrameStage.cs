namespace Hollek.Engine.Hosting;

/// <summary>A subsystem's part of the frame, run at its <see cref="FramePhase"/>.</summary>
public interface IFrameStage
{
    void Run();
}
