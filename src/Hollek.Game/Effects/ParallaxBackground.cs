using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Effects;

/// <summary>
/// The root of a level's layered background. Its child layers are placed for the camera's
/// starting position, then moved with every camera move by their own factor. Layer positions are
/// written as if the camera stood at the origin.
/// </summary>
public sealed class ParallaxBackground : Component
{
    /// <summary>A wanderer further than this right of the camera at start moves the camera to him first, so layers are placed where play begins.</summary>
    private const float FarStartDistance = 30f;

    public ParallaxCamera? parallaxCamera;
    [NotCopied] public List<ParallaxLayer> parallaxLayers = new();
    public ParallaxLayer? fixedLayer;
    [NotCopied] private Action<float, float>? move;

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        if (parallaxCamera is not null && parallaxCamera.onCameraTranslate == move) parallaxCamera.onCameraTranslate = null;
    }

    public void Init()
    {
        var main = EngineCamera.FindMain(Runtime);
        parallaxCamera = main?.GetComponent<ParallaxCamera>();
        if (main is null || parallaxCamera is null) return;
        var marker = HollekMarker.Instance;
        if (marker is not null && marker.Transform.Position.X > main.Transform.Position.X + FarStartDistance)
        {
            var p = marker.Transform.Position;
            main.Transform.Position = new Vector3(p.X, p.Y, main.Transform.Position.Z);
            parallaxCamera.oldPosition = main.Transform.Position;
        }
        move = Move;
        parallaxCamera.onCameraTranslate = move;
        SetLayers();
    }

    public void SetLayers()
    {
        parallaxLayers.Clear();
        foreach (var child in Transform.Children)
        {
            var layer = child.GameObject.GetComponent<ParallaxLayer>();
            if (layer is null) continue;
            parallaxLayers.Add(layer);
            if (layer.fixedLayer) fixedLayer = layer;
        }
        var camera = parallaxCamera is not null ? parallaxCamera.Transform.Position : Vector3.Zero;
        foreach (var layer in parallaxLayers) layer.Move(-camera.X, -camera.Y);
    }

    public void Move(float deltaX, float deltaY)
    {
        foreach (var layer in parallaxLayers) layer.Move(deltaX, deltaY);
    }
}
