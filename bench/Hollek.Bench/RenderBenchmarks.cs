/*
 * Measures the cost of a drawn frame in a real window, with raylib alone as the baseline and with
 * the engine on top. BenchmarkDotNet runs the set-up whose Target names the benchmark, so a run
 * fills either the bare fields (sheet and placements) or the engine ones (runtime to renderer),
 * and the clean-up tells the two apart by runtime. Both set-ups take their sprites from Layout,
 * whose fixed seed gives the two loops the same pictures and places. The engine benchmarks share
 * one body, EngineFrame, and differ in the scene prepared beforehand.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hollek.Desktop;
using Hollek.Desktop.Rendering;
using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Raylib_cs;

namespace Hollek.Bench;

/// <summary>
/// One frame at 1280 × 720 of: a bare raylib loop drawing 2,000 textured quads (the baseline); the
/// engine drawing the same 2,000 quads as sprites of a scene with one camera (what the engine
/// itself costs: frame loop, sorting, transforms, batching); and the sandbox scene filled up with
/// those sprites to 2,000 (both cameras, sprite effects, particles, lights, text, the full-screen
/// pass), once more with its mirror camera (the one that draws into a render target) switched off,
/// so that the difference is what that camera costs. Needs a display: run under xvfb-run (see
/// README). Frames per second are 1 s over the mean; the Ratio column is our frame time over the
/// bare loop's.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    public const int Sprites = 2000;

    private const float FrameTime = 1f / 60f;
    private const string PlainScene = "plain";
    /// <summary>
    /// Layout goes round these names in order, so 2,000 sprites show each of the eight 250 times.
    /// </summary>
    private static readonly string[] Frames = { "hill", "tree", "rock", "grass", "orb", "shield", "wanderer", "stone" };

    /// <summary>
    /// Stays null in a bare run; CleanUp relies on that to know what there is to release.
    /// </summary>
    private Runtime? runtime;
    private GameWindow? window;
    private TextureCache? textures;
    private ShaderLibrary? shaders;
    private FontCache? fonts;
    private SceneRenderer? renderer;
    private string dataFolder = "";
    private Texture2D sheet;
    private Placement[] placements = Array.Empty<Placement>();

    [GlobalSetup(Target = nameof(Bare_raylib_2000_quads))]
    public void SetUpBare()
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the flags when it opens the window, and LoadTexture needs the graphics
        // context the window brings, so flags, window and texture must keep this order.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, GameWindow.Title);
        var content = ContentStore();
        sheet = Raylib.LoadTexture(Path.Combine(content, "sprites", "sandbox.png"));
        Raylib.SetTextureFilter(sheet, TextureFilter.Bilinear);
        var sheetData = Hollek.Engine.Rendering.SpriteSheet.Load(new Engine.Content.ContentStore(content), "sandbox")!;
        placements = Layout(Sprites, sheetData);
    }

    [GlobalSetup(Target = nameof(Sandbox_2000_sprites))]
    public void SetUpSandbox() => SetUpEngine("sandbox");

    [GlobalSetup(Target = nameof(Sandbox_2000_sprites_without_mirror))]
    public void SetUpSandboxWithoutMirror()
    {
        SetUpEngine("sandbox");
        // Switched off after the shared set-up, so the number of filler sprites is the same as in
        // the run with the mirror.
        runtime!.FindGameObject("MirrorCamera")!.SetActive(false);
    }

    [GlobalSetup(Target = nameof(Engine_2000_sprites))]
    public void SetUpPlain() => SetUpEngine(PlainScene);

    private void SetUpEngine(string scene)
    {
        RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // A new folder for each run keeps its data apart from real saves and from other runs.
        dataFolder = Path.Combine(Path.GetTempPath(), "hollek-bench-data-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { ContentRoot = ContentStore(), DataFolder = dataFolder, Seed = 1, LogToConsole = false, LogToFile = false });
        window = new GameWindow(runtime.Preferences, runtime.GetSystem<Display>(), runtime.Log, vsync: false, WindowMode.Windowed);
        textures = new TextureCache(runtime.Content, runtime.Log);
        shaders = new ShaderLibrary(runtime.Content, runtime.Log);
        fonts = new FontCache(runtime);
        renderer = new SceneRenderer(runtime, textures, shaders, fonts);
        if (scene == PlainScene)
        {
            runtime.Scenes.CreateScene(PlainScene);
            var cameraObject = new GameObject(runtime, "Main Camera");
            cameraObject.Transform.Position = new Vector3(0, 2.6f, -10);
            // Half the view's height: with the camera at y = 2.6 the window shows y from -2 to
            // 7.2, which is 9.2 units. Layout divides by the same 9.2, so change both together, or
            // the bare quads and the sprites differ in size.
            cameraObject.AddComponent<Camera>().orthographicSize = 4.6f;
        }
        else
        {
            runtime.Scenes.LoadScene(scene);
        }
        runtime.GetSystem<Screen>().Resize(window.Width, window.Height);
        // Sprites the scene already has count towards the 2,000, so the filler makes up just the
        // rest; other kinds of renderer are not counted.
        var existing = runtime.GetSystem<RenderRegistry>().Renderers.OfType<SpriteRenderer>().Count();
        var sheetData = runtime.Content.Load<Hollek.Engine.Rendering.SpriteSheet>("sandbox")!;
        var camera = Camera.FindMain(runtime)!;
        foreach (var p in Layout(Sprites - existing, sheetData))
        {
            var go = new GameObject(runtime, "Filler");
            // Layout measures y downwards from the top, as raylib does, and the camera's screen
            // points run upwards, hence the flip: 80 from the top becomes 640 in a window 720
            // high.
            var world = camera.ScreenToWorldPoint(new Vector3(p.Screen.X, GameWindow.DefaultHeight - p.Screen.Y, 0));
            go.Transform.Position = new Vector3(world.X, world.Y, p.Depth);
            go.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = p.Sprite;
            sprite.sortingLayer = "Middle";
        }
        // Work done once, such as loading pictures for the first frame, happens here and stays out
        // of the measured frames.
        for (var i = 0; i < 10; i++) EngineFrame();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The window goes last because the textures, shaders and fonts live in its graphics
        // context, and the data folder is deleted once the runtime that uses it is disposed.
        if (runtime is not null)
        {
            runtime.Dispose();
            renderer!.Dispose();
            fonts!.Dispose();
            shaders!.Dispose();
            textures!.Dispose();
            window!.Dispose();
            Directory.Delete(dataFolder, recursive: true);
            return;
        }
        Raylib.UnloadTexture(sheet);
        Raylib.CloseWindow();
    }

    [Benchmark(Baseline = true)]
    public void Bare_raylib_2000_quads()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(27, 42, 64, 255));
        foreach (var p in placements)
        {
            var r = p.Sprite.Rect;
            var source = new Rectangle(r.X, r.Y, r.Width, r.Height);
            // World units times pixels per unit times scale: a sprite one unit high at scale 0.5
            // covers about 39 pixels.
            var size = p.Sprite.Size * p.PixelsPerUnit * p.Scale;
            // The origin is the middle of the bottom edge, so Screen is the point a quad stands
            // on.
            Raylib.DrawTexturePro(sheet, source, new Rectangle(p.Screen.X, p.Screen.Y, size.X, size.Y), new Vector2(size.X * 0.5f, size.Y), 0f, Color.White);
        }
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void Engine_2000_sprites() => EngineFrame();

    [Benchmark]
    public void Sandbox_2000_sprites() => EngineFrame();

    [Benchmark]
    public void Sandbox_2000_sprites_without_mirror() => EngineFrame();

    /// <summary>
    /// Runs the tick before drawing, so the picture shows the state of the same frame; the fixed
    /// frame time makes runs advance alike whatever the real speed.
    /// </summary>
    private void EngineFrame()
    {
        runtime!.Tick(FrameTime);
        Raylib.BeginDrawing();
        renderer!.Draw(window!.Width, window.Height);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Screen is in pixels from the top left. The bare loop draws in array order and ignores Depth,
    /// which becomes z in the engine's scene.
    /// </summary>
    private readonly record struct Placement(Sprite Sprite, Vector2 Screen, float Scale, float Depth, float PixelsPerUnit);

    /// <summary>The same spread of sprites for both loops: random frames, places and sizes over the screen, from one seed.</summary>
    private static Placement[] Layout(int count, Hollek.Engine.Rendering.SpriteSheet sheet)
    {
        var random = new Random(5);
        // At a height of 720 this is about 78.3 pixels to a unit, the scale of the plain scene's
        // camera.
        var pixelsPerUnit = GameWindow.DefaultHeight / 9.2f;
        // A scene that already holds more than the wanted number of sprites gives a negative
        // count, which becomes an empty array.
        var result = new Placement[Math.Max(0, count)];
        for (var i = 0; i < result.Length; i++)
        {
            var sprite = sheet.Find(Frames[i % Frames.Length])!;
            // Each placement draws four numbers in a fixed order (x, y, scale, depth), so a
            // smaller count yields the first part of the same list. Places keep 80 pixels clear at
            // the top, scales run from 0.25 to 0.75 and depths from 0 to 4.
            var screen = new Vector2(random.NextSingle() * GameWindow.DefaultWidth, 80 + random.NextSingle() * (GameWindow.DefaultHeight - 80));
            result[i] = new Placement(sprite, screen, 0.25f + random.NextSingle() * 0.5f, random.NextSingle() * 4f, pixelsPerUnit);
        }
        return result;
    }

    /// <summary>
    /// Fails early with the command to use; set-ups call it before they touch the window. It checks
    /// that DISPLAY is set, not that the display answers.
    /// </summary>
    internal static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The rendering benchmark opens a window: run it under a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/Hollek.Bench -- --filter '*Render*'");
    }

    private static string ContentStore() => Engine.Content.ContentStore.Locate();
}
