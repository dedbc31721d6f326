using Hollek.Desktop.Debugging;
using Hollek.Desktop.Rendering;
using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop;

/// <summary>
/// Runs the engine in the real window. Each frame: the window's events (read at the end of the
/// previous frame) and the mode keys, one engine frame of raylib's frame time, the scene's cameras
/// and renderers, the overlays, then the swap. It stops when the window is closed, the game quits,
/// or the frames asked for on the command line have run.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private readonly CommandLine options;
    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly TextureCache textures;
    private readonly ShaderLibrary shaders;
    private readonly FontCache fonts;
    private readonly SceneRenderer renderer;
    private readonly DebugOverlay overlay = new();
    private float pausedTimeScale = 1f;
    private bool pausedByFocus;

    public DesktopHost(CommandLine options)
    {
        this.options = options;
        runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, DataFolder = options.DataDir });
        runtime.Log.Info($"Hollek starting; content {runtime.Content.Root}, data {runtime.Data.Path}, seed {runtime.Random.Seed}");
        runtime.GetSystem<Device>().IsTouch = options.Touch;
        window = new GameWindow(runtime.Preferences, runtime.Log, options.VSync, options.WindowMode);
        textures = new TextureCache(runtime.Content, runtime.Log);
        shaders = new ShaderLibrary(runtime.Content, runtime.Log);
        fonts = new FontCache(runtime);
        renderer = new SceneRenderer(runtime, textures, shaders, fonts);
        if (options.ScreenshotPath is null && options.ReplayPath is null)
        {
            window.FocusLost += PauseForFocus;
            window.FocusGained += ResumeForFocus;
        }
    }

    public Runtime Runtime => runtime;

    /// <summary>Loads the start scene and runs frames until the end; the process exit code.</summary>
    public int Run()
    {
        var scene = options.Scene ?? StartScene.Choose(runtime.Scenes);
        if (!runtime.Scenes.Exists(scene))
        {
            runtime.Log.Error($"No scene \"{scene}\" in {runtime.Content.Root}/scenes.");
            return 2;
        }
        runtime.Scenes.LoadScene(scene);
        var screen = runtime.GetSystem<Screen>();
        var frame = 0;
        while (!window.CloseRequested && !runtime.QuitRequested)
        {
            window.Update();
            screen.Resize(window.Width, window.Height);
            var delta = Raylib.GetFrameTime();
            overlay.Update(delta);
            runtime.Tick(delta);
            frame++;
            Raylib.BeginDrawing();
            renderer.Draw(window.Width, window.Height);
            overlay.Draw(window.Width, window.Height);
            var last = options.Frames is { } n && frame >= n;
            if (last && options.ScreenshotPath is { } path)
            {
                Screenshot.Save(path);
                runtime.Log.Info($"Screenshot of frame {frame} saved to {Path.GetFullPath(path)}");
            }
            Raylib.EndDrawing();
            if (last) break;
        }
        runtime.Log.Info($"Hollek stopping after {frame} frames");
        return 0;
    }

    public void Dispose()
    {
        runtime.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        shaders.Dispose();
        textures.Dispose();
        window.Dispose();
    }

    private void PauseForFocus()
    {
        pausedByFocus = true;
        pausedTimeScale = runtime.Clock.TimeScale;
        runtime.Clock.TimeScale = 0f;
        runtime.Log.Info("Window left: paused");
    }

    private void ResumeForFocus()
    {
        if (!pausedByFocus) return;
        pausedByFocus = false;
        runtime.Clock.TimeScale = pausedTimeScale;
        runtime.Log.Info("Window back: resumed");
    }
}
