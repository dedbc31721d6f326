using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// A door that rises at <see cref="speedY"/> while its plate is held, up to <see cref="maxY"/>, and
/// falls back to <see cref="localY"/> when the plate is let go, landing with its impact once; the
/// shade behind it reveals and conceals from wherever it is. Heights are local. A press while it
/// falls sends it up again from where it is. Its opening sound and shade are those of the
/// <see cref="DoorOpener"/> beside it.
/// </summary>
[RequiresComponent(typeof(DoorOpener))]
public sealed class DoorForceOpener : PressurePlateAction
{
    private const string RevealState = "reveal";
    private const string ConcealState = "conceal";

    public AudioSource? downSound;
    public AudioSource? impactSound;
    public float localY;
    public float speedY;
    public float maxY;

    private bool pressed;
    private bool released;
    private bool stopped;
    private DoorOpener? door;

    private Animator? Shade => door?.backDoorShade;

    private AudioSource? OpenSound => door?.openSound;

    protected override void OnStart() => door = GetComponent<DoorOpener>();

    public override void PressedAction()
    {
        Shade?.Play(RevealState);
        OpenSound?.Play();
        pressed = true;
        // A door still falling from the last release must not fall on at the same time, nor land with its sound looping.
        released = false;
        downSound?.Stop();
        stopped = false;
    }

    public override void ReleasedAction()
    {
        downSound?.Play();
        released = true;
        if (Shade is not null)
        {
            if (Shade.IsInState(RevealState)) Shade.Play(ConcealState, 0, 1f - Math.Clamp(Shade.NormalizedTime, 0f, 1f));
            else Shade.Play(ConcealState, 0, 0f);
        }
        OpenSound?.Stop();
        pressed = false;
        stopped = false;
    }

    protected override void OnFrame()
    {
        var y = Transform.LocalPosition.Y;
        if (released && y <= localY)
        {
            downSound?.Stop();
            impactSound?.Play();
            released = false;
            stopped = true;
        }
        var step = speedY * Time.DeltaTime;
        if (pressed && !stopped) Move(step);
        if (released && !stopped) Move(-step);
        if (pressed && Transform.LocalPosition.Y >= maxY)
        {
            stopped = true;
            OpenSound?.Stop();
        }
    }

    private void Move(float dy)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y + dy };
    }
}
