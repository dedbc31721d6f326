using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Hollek.Desktop;
using Hollek.Desktop.Rendering;
using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Bench;

/// <summary>
/// The first chapter (content/scenes/game.yaml) loaded in a fresh process, up to its first frame
/// drawn in the real window: reading and building the scene cold, its first tick, and the pictures
/// its first frame needs. Each launch is its own process, so each figure is a player's first load.
/// Needs a display: run under xvfb-run (see README).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 7, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
[MinColumn, MaxColumn]
public class ChapterLoadBenchmarks
{
    private Runtime runtime = null!;
    private GameWindow window = null!;
    private TextureCache textures = null!;
    private ShaderLibrary shaders = null!;
    private FontCache fonts = null!;
    private SceneRenderer renderer = null!;
    private string dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        RenderBenchmarks.RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        dataFolder = Path.Combine(Path.GetTempPath(), "hollek-bench-data-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { ContentRoot = Engine.Content.ContentStore.Locate(), DataFolder = dataFolder, Seed = 1, LogToConsole = false, LogToFile = false });
        runtime.Data.Writer.StartWorker();
        window = new GameWindow(runtime.Preferences, runtime.GetSystem<Display>(), runtime.Log, vsync: false, WindowMode.Windowed);
        textures = new TextureCache(runtime.Content, runtime.Log);
        shaders = new ShaderLibrary(runtime.Content, runtime.Log);
        fonts = new FontCache(runtime);
        renderer = new SceneRenderer(runtime, textures, shaders, fonts);
        runtime.GetSystem<Screen>().Resize(window.Width, window.Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        shaders.Dispose();
        textures.Dispose();
        window.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark]
    public void First_chapter_to_first_frame()
    {
        runtime.Scenes.LoadScene("game");
        runtime.Tick(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(window.Width, window.Height);
        Raylib.EndDrawing();
    }
}
