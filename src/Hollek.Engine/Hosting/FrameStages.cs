/*
 * Holds a list of stages for each frame phase, and runs one phase's list on request, logging a
 * stage's exception so that the stages after it still run.
 */
using Hollek.Engine.Diagnostics;

namespace Hollek.Engine.Hosting;

/// <summary>The stages plugged into each phase of the frame, run in the order they were added.</summary>
public sealed class FrameStages
{
    private readonly List<IFrameStage>[] byPhase;
    private readonly Log log;

    public FrameStages(Log log)
    {
        this.log = log;
        // The phase's numeric value is the index, so FramePhase must count up from 0 without gaps:
        // Input is 0, EndOfFrame 4.
        byPhase = new List<IFrameStage>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < byPhase.Length; i++) byPhase[i] = new List<IFrameStage>();
    }

    public void Add(FramePhase phase, IFrameStage stage) => byPhase[(int)phase].Add(stage);

    public void Remove(FramePhase phase, IFrameStage stage) => byPhase[(int)phase].Remove(stage);

    /// <summary>
    /// Searches in phase order, then order of adding; the first match wins, derived types included.
    /// </summary>
    public T? Find<T>() where T : class, IFrameStage
    {
        foreach (var list in byPhase)
            foreach (var stage in list)
                if (stage is T t) return t;
        return null;
    }

    internal void Run(FramePhase phase)
    {
        var list = byPhase[(int)phase];
        // Count is read again on each pass, so a stage added to this phase by a running stage runs
        // in the same pass; foreach would throw.
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run();
            }
            catch (Exception e)
            {
                log.Error($"{phase} stage {list[i].GetType().Name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
