using Hollek.Engine.Scenes;
using Hollek.Game.Camera;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Creatures.Skorv;

/// <summary>Frames the elk's ritual: the camera turns to it at a set size, and an animation event swaps its old look for the new.</summary>
public sealed class SkorvRitualAnimationHelper : Component
{
    public GameObject? oldGraphics;
    public GameObject? newGraphics;
    public SmoothCamera2D? smoothCamera;
    public EngineCamera? camera;
    public float targetCameraSize;
    public Transform? newTarget;
    public GameObject? cameraCollider;

    protected override void OnStart()
    {
        if (smoothCamera is not null) smoothCamera.target = newTarget;
        cameraCollider?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (camera is not null) camera.orthographicSize = targetCameraSize;
    }

    /// <summary>Animation event: the old look goes, the new one comes.</summary>
    public void DisableGraphics()
    {
        oldGraphics?.SetActive(false);
        newGraphics?.SetActive(true);
    }
}
