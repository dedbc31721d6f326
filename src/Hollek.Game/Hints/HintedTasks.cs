using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Hints;

/// <summary>How a hint's component follows the task it names in its "task" field.</summary>
internal static class HintedTasks
{
    /// <summary>
    /// The task named, with <paramref name="done"/> called once it is done; a field naming nothing
    /// that says so is reported, with what then becomes of the hint.
    /// </summary>
    public static IHintedTask? Follow(Component owner, Component? task, Action done, string consequence)
    {
        if (task is IHintedTask hinted)
        {
            hinted.Done += done;
            return hinted;
        }
        LevelDataFault.Report(owner, "task", $"names nothing that says when it is done; {consequence}");
        return null;
    }
}
