using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Options;

namespace Hollek.Game.Worlds.Presentation;

/// <summary>
/// Makes the camera's vignette flicker: a new random intensity between <see cref="minVignette"/>
/// and <see cref="maxVignette"/> every frame, or, while the reduced-flashing option is on, at most
/// <see cref="ReducedChangesPerSecond"/> times a second.
/// </summary>
public sealed class VignetteRandomizer : Component
{
    public const float ReducedChangesPerSecond = 3f;

    public float minVignette;
    public float maxVignette;

    [NotCopied] private VignetteEffect? vignette;
    private float sinceChange = float.MaxValue;

    protected override void OnStart()
    {
        vignette = GetComponent<VignetteEffect>();
        if (vignette is null) Log.Error($"{this}: needs a VignetteEffect on the camera's object");
    }

    protected override void OnFrame()
    {
        if (vignette is null) return;
        sinceChange += Time.UnscaledDeltaTime;
        if (Runtime.GetSystem<GameSettings>().ReducedFlashing && sinceChange < 1f / ReducedChangesPerSecond) return;
        sinceChange = 0f;
        vignette.intensity = Random.Range(minVignette, maxVignette);
    }
}
