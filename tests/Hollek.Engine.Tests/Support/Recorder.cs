/*
 * Lets tests assert the order of lifecycle hooks across objects. Each hook goes through Note,
 * which appends a line to the one list that JournalOf keeps for the component's runtime.
 */
using System.Runtime.CompilerServices;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Tests.Support;

/// <summary>Records every lifecycle hook it receives into its runtime's journal, as "label:Hook".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Keyed by runtime, so hosts do not mix their lines, and held weakly, so the table does not
    /// keep a disposed runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, List<string>> Journals = new();

    public static List<string> JournalOf(Runtime runtime) => Journals.GetOrCreateValue(runtime);

    public string label = "";

    /// <summary>
    /// These callbacks run after the hook's own line is noted, so whatever they cause is journalled
    /// behind it.
    /// </summary>
    public Action<Recorder>? onCreate;
    public Action<Recorder>? onStart;
    public Action<Recorder>? onFrame;

    protected internal override void OnCreate()
    {
        Note("Create");
        onCreate?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("Enable");

    protected internal override void OnStart()
    {
        Note("Start");
        onStart?.Invoke(this);
    }

    protected internal override void OnPhysicsStep() => Note("Physics");

    protected internal override void OnFrame()
    {
        Note("Frame");
        onFrame?.Invoke(this);
    }

    protected internal override void OnEndOfFrame() => Note("EndOfFrame");

    protected internal override void OnDisable() => Note("Disable");

    protected internal override void OnDestroy() => Note("Destroy");

    /// <summary>
    /// An empty label falls back to Name, so unlabelled recorders on objects with the same name
    /// cannot be told apart.
    /// </summary>
    private void Note(string hook)
    {
        JournalOf(Runtime).Add($"{(label.Length > 0 ? label : Name)}:{hook}");
    }
}
