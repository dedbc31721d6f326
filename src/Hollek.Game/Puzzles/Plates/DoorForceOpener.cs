using Hollek.Engine.Animation;
using Hollek.Engine.Audio;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// A door that rises at <see cref="speedY"/> while its plate is held, up to <see cref="maxY"/>, and
/// falls back to <see cref="localY"/> when the plate is let go, landing with its impact once; the
/// shade behind it reveals and conceals from wherever it is. Heights are local. A press while it
/// falls sends it up again from where it is.
/// </summary>
public sealed class DoorForceOpener : PressurePlateAction
{
    private const string RevealState = "reveal";
    private const string ConcealState = "conceal";

    public Animator? backDoorShade;
    public AudioSource? openSound;
    public AudioSource? downSound;
    public AudioSource? impactSound;
    public float localY;
    public float speedY;
    public float maxY;

    private bool pressed;
    private bool released;
    private bool stopped;

    public override void PressedAction()
    {
        backDoorShade?.Play(RevealState);
        openSound?.Play();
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
        if (backDoorShade is not null)
        {
            if (backDoorShade.IsInState(RevealState)) backDoorShade.Play(ConcealState, 0, 1f - Math.Clamp(backDoorShade.NormalizedTime, 0f, 1f));
            else backDoorShade.Play(ConcealState, 0, 0f);
        }
        openSound?.Stop();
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
            openSound?.Stop();
        }
    }

    private void Move(float dy)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y + dy };
    }
}
