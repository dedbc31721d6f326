using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Puzzles.SimonSays;

/// <summary>
/// One object of a pattern puzzle: it lights up ("Say") when the puzzle shows it and tells the
/// puzzle when the wanderer walks into it; a <see cref="fire"/> element only while his field is up.
/// The wanderer cannot walk with his field up, so raising it while he stands at a fire element
/// touches it too.
/// </summary>
public sealed class SimonSaysElement : Component, IZoneEnterHandler, IZoneExitHandler
{
    private const string SayTrigger = "Say";
    private const int FlareId = int.MinValue;

    public SimonSaysManager? manager;
    public BoxCollider? collider;
    public AudioSource? audioSource;
    public Animator? animator;
    public bool fire;

    private int id;
    private bool hollekInside;
    private bool fieldWasUp;

    public void OnZoneEnter(Collider other)
    {
        if (!HollekUtil.IsHollekCollider(other)) return;
        hollekInside = true;
        if (fire && !FieldUp()) return;
        manager?.Triggered(this);
    }

    public void OnZoneExit(Collider other)
    {
        if (HollekUtil.IsHollekCollider(other)) hollekInside = false;
    }

    protected override void OnFrame()
    {
        var up = FieldUp();
        if (fire && up && !fieldWasUp && hollekInside) manager?.Triggered(this);
        fieldWasUp = up;
    }

    /// <summary>Shows the element as step <paramref name="stepId"/> of a showing (−1 and −2 are echoes of touches).</summary>
    public void StartAnimation(int stepId)
    {
        id = stepId;
        audioSource?.Play();
        animator?.SetTrigger(SayTrigger);
    }

    /// <summary>Lights the element outside any showing, silently: the end of this "Say" tells the puzzle nothing.</summary>
    public void Flare()
    {
        id = FlareId;
        animator?.SetTrigger(SayTrigger);
    }

    private static bool FieldUp() => HollekForceFieldController.Instance is { ForceFieldActivated: true };

    /// <summary>Entry point for animation events: the end of "Say".</summary>
    public void StopAnimation() => manager?.Stopped(id);
}
