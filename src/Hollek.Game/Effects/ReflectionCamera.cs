using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using EngineCamera = Hollek.Engine.Rendering.Camera;

namespace Hollek.Game.Effects;

/// <summary>
/// A second camera that films the scene above a stretch of water into a picture of its own, which
/// its <see cref="reflectionQuad"/> shows mirrored. Each reflection camera takes a copy of the
/// target the level names, so several ponds never draw into one picture.
/// </summary>
[RequiresComponent(typeof(EngineCamera))]
public sealed class ReflectionCamera : Component
{
    private static int count;

    public ReflectionQuad? reflectionQuad;

    [NotCopied] private EngineCamera? reflection;
    [NotCopied] private RenderTarget? renderTexture;

    protected override void OnStart()
    {
        reflection = GetComponent<EngineCamera>();
        if (reflection is null)
        {
            Log.Error($"{this}: needs a Camera to film the reflection with.");
            return;
        }
        renderTexture = (reflection.targetTexture ?? new RenderTarget("reflection")).Copy("Render Texture " + count++);
        reflection.targetTexture = renderTexture;
        reflectionQuad?.SetRenderTexture(renderTexture);
    }
}
