using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Game.Camera;
using Hollek.Game.Core;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>
/// A door that plates lift and lower. Its animation plays the sound, raises dust, shakes the camera
/// and reveals the shade behind it. A wanderer who starts beyond it finds it already open, its
/// shade revealed and its puzzle's plates gone.
/// </summary>
public sealed class DoorOpener : PressurePlateAction
{
    private const string DoorUpName = "DoorUp";
    private const string DoorDownName = "DoorDown";
    private const string RevealState = "reveal";
    private const string ConcealState = "conceal";
    private const string DustState = "dust";

    public Animator? door;
    public Animator? dust;
    public Animator? dust2;
    public Animator? backDoorShade;
    public AudioSource? openSound;
    public PressurePlateManager? pressureManager;

    protected override void OnStart()
    {
        if (HollekMarker.Instance is not { } hollek) return;
        var doorX = (door?.Transform ?? Transform).Position.X;
        if (hollek.Transform.Position.X <= doorX) return;
        backDoorShade?.Play(RevealState, 0, 1f);
        door?.Play(DoorUpName, 0, 1f);
        pressureManager?.DisableAll();
    }

    public override void PressedAction() => door?.SetTrigger(DoorUpName);

    public override void ReleasedAction() => door?.SetTrigger(DoorDownName);

    /// <summary>Entry point for animation events.</summary>
    public void PlaySound() => openSound?.Play();

    /// <summary>Entry point for animation events: the door has begun to rise.</summary>
    public void DoorUp()
    {
        SmoothCamera2D.Instance?.LeftPosition();
        RaiseDust();
        CameraShake.Instance?.Shake();
        backDoorShade?.Play(RevealState);
    }

    /// <summary>Entry point for animation events: the door has begun to fall.</summary>
    public void DoorDown()
    {
        backDoorShade?.Play(ConcealState);
        SmoothCamera2D.Instance?.LeftPosition();
        CameraShake.Instance?.Shake();
    }

    /// <summary>Entry point for animation events: the door has hit the ground.</summary>
    public void DoorGrounded() => RaiseDust();

    private void RaiseDust()
    {
        dust?.Play(DustState);
        dust2?.Play(DustState);
    }
}
