using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Rendering;
using Hollek.Engine.UI;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Draws a frame of the engine's render data: the pictures of shadowed lights, then cameras with a
/// render target whose picture is on screen (so that the screen can show it in the same frame),
/// then the screen cameras by depth, each with its full-screen effects and in its own sort mode,
/// then the UI. With no camera the screen is black.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly RenderTargetPool targets = new();
    private readonly ScreenEffects effects;
    private readonly WorldDrawer world;
    private readonly UiDrawer ui;
    private readonly DrawState state;
    private readonly LightMaps lightMaps;
    private TransparencySortMode sortedFor;
    private IReadOnlyList<Renderer>? sorted;

    public SceneRenderer(Runtime runtime, TextureCache textures, ShaderLibrary shaders, FontCache fonts)
    {
        this.runtime = runtime;
        state = new DrawState(shaders, textures, targets);
        effects = new ScreenEffects(shaders);
        var text = new TextDrawer();
        lightMaps = new LightMaps(textures, state);
        world = new WorldDrawer(textures, targets, fonts, text, state, lightMaps);
        ui = new UiDrawer(runtime, textures, fonts, text, state);
        runtime.GetSystem<TextMetrics>().Use((font, size, s) =>
            fonts.Get(font, size) is { } atlas ? TextDrawer.Width(atlas, s, size) : null);
    }

    /// <summary>Draws all cameras; call between BeginDrawing and EndDrawing. Leaves raylib's own 2D matrices in place.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        var registry = runtime.GetSystem<RenderRegistry>();
        state.Time = runtime.Clock.GameTime;
        sorted = null;
        using (LoadProbe.Time("draw light maps")) lightMaps.Draw(registry);
        var cameras = registry.Cameras;
        var anyOnScreen = false;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].targetTexture is not { } target) continue;
            var renderers = SortedFor(registry, cameras[i]);
            if (!ShownTargets.IsShown(target, renderers, cameras)) continue;
            using (LoadProbe.Time("draw render targets")) DrawToTarget(cameras[i], renderers, target);
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].targetTexture is not null) continue;
            if (!anyOnScreen && !cameras[i].clearBackground) Raylib.ClearBackground(Color.Black);
            anyOnScreen = true;
            using (LoadProbe.Time("draw screen cameras")) DrawToScreen(cameras[i], SortedFor(registry, cameras[i]), screenWidth, screenHeight);
        }
        if (!anyOnScreen) Raylib.ClearBackground(Color.Black);
        using (LoadProbe.Time("draw ui")) ui.Draw(screenWidth, screenHeight);
    }

    public void Dispose()
    {
        lightMaps.Dispose();
        effects.Dispose();
        targets.Dispose();
    }

    /// <summary>
    /// The draw order for the camera. Cameras that sort by depth share one order a frame; one that
    /// sorts by distance is sorted from where it stands.
    /// </summary>
    private IReadOnlyList<Renderer> SortedFor(RenderRegistry registry, Camera camera)
    {
        var mode = camera.SortMode;
        if (sorted is null || mode != sortedFor || mode == TransparencySortMode.Perspective)
        {
            sorted = registry.Sorted(camera);
            sortedFor = mode;
        }
        return sorted;
    }

    private void DrawToTarget(Camera camera, IReadOnlyList<Renderer> renderers, RenderTarget target)
    {
        var texture = targets.Get(target);
        Raylib.BeginTextureMode(texture);
        DrawView(camera, renderers, target.Width, target.Height);
        Raylib.EndTextureMode();
    }

    private void DrawToScreen(Camera camera, IReadOnlyList<Renderer> renderers, int width, int height)
    {
        ScreenEffects.Find(camera, out var vignette, out var toneMapping);
        if (toneMapping is null)
        {
            DrawView(camera, renderers, width, height);
            if (vignette is not null) effects.Overlay(vignette, width, height);
            return;
        }
        Raylib.BeginTextureMode(effects.Begin(width, height));
        if (!camera.clearBackground) Raylib.ClearBackground(Color.Blank);
        DrawView(camera, renderers, width, height);
        Raylib.EndTextureMode();
        using (LoadProbe.Time("draw screen effects")) effects.Apply(vignette, toneMapping, width, height);
    }

    private void DrawView(Camera camera, IReadOnlyList<Renderer> renderers, int width, int height)
    {
        if (camera.clearBackground) Raylib.ClearBackground(Quads.ToRaylib(camera.backgroundColor));
        var min = camera.ViewMin;
        var max = min + camera.ViewSize;
        Projection.World(min, max);
        // Flipped sprites and meshes of any winding face away; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        world.Draw(camera, renderers, new ViewRect(min, max), height / (camera.orthographicSize * 2f));
        Rlgl.EnableBackfaceCulling();
        Projection.Raylib2D(width, height);
    }
}
