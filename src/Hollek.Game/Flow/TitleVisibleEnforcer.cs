using Hollek.Engine;
using Hollek.Engine.Animation;
using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>Shows the title at once when the player comes back to it; the first two enablings of a run (the game's own start) do nothing.</summary>
public sealed class TitleVisibleEnforcer : Component
{
    public static int enforce
    {
        get => Counter.Current.Count;
        set => Counter.Current.Count = value;
    }

    protected override void OnEnable()
    {
        if (enforce >= 2) GetComponent<Animator>()?.SetTrigger("Visible");
        enforce++;
    }

    /// <summary>How many times any enforcer was enabled in this run.</summary>
    public sealed class Counter(Runtime runtime) : IEngineSystem
    {
        public Runtime Runtime { get; } = runtime;

        public int Count { get; set; }

        public static Counter Current =>
            (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<Counter>();
    }
}
