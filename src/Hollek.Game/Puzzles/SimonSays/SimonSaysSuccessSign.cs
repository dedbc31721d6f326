using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Puzzles.SimonSays;

/// <summary>
/// The answer to the touch that repeats the whole pattern: every element of the puzzle lights at
/// once and <see cref="chime"/> sounds, there and then, while the showing that completes the solve
/// is still to come.
/// </summary>
public sealed class SimonSaysSuccessSign : Component
{
    public SimonSaysManager? manager;
    public AudioSource? chime;

    protected override void OnStart()
    {
        if (manager is null)
        {
            LevelDataFault.Report(this, nameof(manager), "names no pattern puzzle; no sign is given");
            return;
        }
        manager.Repeated += Light;
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.Repeated -= Light;
    }

    private void Light()
    {
        foreach (var element in manager!.elements) element.Flare();
        chime?.Play();
    }
}
