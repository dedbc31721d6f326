using System.Diagnostics;
using System.Runtime.InteropServices;
using Hollek.Desktop.Debugging;
using Hollek.Desktop.Devices;
using Hollek.Desktop.Rendering;
using Hollek.Desktop.Text;
using Hollek.Engine;
using Hollek.Engine.Audio;
using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Hosting;
using Hollek.Engine.Input;
using Hollek.Engine.Rendering;
using Raylib_cs;

namespace Hollek.Desktop;

/// <summary>
/// Runs the engine in the real window. Each frame: the window's events (read at the end of the
/// previous frame), the mode keys and the engine's display wishes (window mode, frame rate, cursor), one engine frame of raylib's frame time (of the recorded
/// frame, in a replay), the scene's cameras and renderers, the UI and the overlay, then the swap.
/// It stops when the window is closed, the game quits, the frames asked for on the command line
/// have run, or a replay has played its last frame.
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
    private readonly FramePacer pacer;
    private readonly LiveReload liveReload;
    private readonly ReloadReport reloadReport;
    private readonly RaylibAudioDevice? audio;
    private readonly ReplayInputDevice? replay;
    private readonly InputRecording? recording;
    private readonly PosixSignalRegistration[] signals;
    private volatile bool stopRequested;
    private float pausedTimeScale = 1f;
    private bool listenerWasPaused;
    private bool pausedByFocus;

    public DesktopHost(CommandLine options)
    {
        this.options = options;
        // Read before anything opens: a recording at fault ends the start with its message alone, and the window opens at its size.
        var replayed = options.ReplayPath is { } replayPath ? InputRecording.Load(replayPath) : null;
        if (replayed is not null) replay = new ReplayInputDevice(replayed);
        runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, DataFolder = options.DataDir });
        runtime.Data.Writer.StartWorker();
        runtime.Log.Info($"Hollek starting; content {runtime.Content.Root}, data {runtime.Data.Path}, seed {runtime.Random.Seed}");
        RaylibLog.Route(runtime.Log);
        var platform = runtime.GetSystem<HostPlatform>();
        platform.IsTouch = options.Touch;
        platform.UrlOpener = OpenInBrowser;
        window = new GameWindow(runtime.Preferences, runtime.GetSystem<Display>(), runtime.Log, options.VSync, options.WindowMode, replay?.NextScreenSize ?? default);
        pacer = new FramePacer(options.VSync, runtime.Log);
        PictureMemory.KeepFreedPictures();
        textures = new TextureCache(runtime.Content, runtime.Log);
        shaders = new ShaderLibrary(runtime.Content, runtime.Log);
        fonts = new FontCache(runtime);
        renderer = new SceneRenderer(runtime, textures, shaders, fonts);
        overlay.Add(new PhysicsOverlay(runtime));
        liveReload = runtime.GetSystem<LiveReload>();
        reloadReport = new ReloadReport(liveReload);
        // A reload comes from F5 or a file, neither of which a recording holds: a run that keeps to its input does without.
        if (options.KeepsToItsInput)
        {
            if (options.Dev) runtime.Log.Info("Live reload is off while recording or replaying");
        }
        else if (options.Dev || (IsDebugBuild && RunsFromSourceCheckout(runtime.Content.Root)))
        {
            liveReload.Enabled = true;
            liveReload.Watch();
        }
        // A level read on a worker thread comes up in whichever frame the thread is done: read in the frame instead, as headless.
        runtime.Scenes.ReadInBackground = !options.KeepsToItsInput;
        var input = runtime.GetSystem<InputSystem>();
        if (replay is not null)
        {
            input.Device = replay;
            runtime.Log.Info($"Replaying the input of {Path.GetFullPath(options.ReplayPath!)}");
        }
        else
        {
            input.Device = new RaylibInputDevice(options.Touch);
        }
        if (options.RecordPath is not null)
        {
            recording = new InputRecording();
            input.Recording = recording;
        }
        if (options.Mute)
        {
            runtime.Log.Info("Sound is off (--mute)");
        }
        else
        {
            audio = RaylibAudioDevice.Open(runtime.Log);
            if (audio is not null) runtime.GetSystem<AudioSystem>().Device = audio;
        }
        // Ctrl+C or a polite kill ends the loop like the close button, so that a recording is saved.
        signals = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stopRequested = true;
        })).ToArray();
        // A recorded or replayed run must not pause on its own: the pause is not part of the input.
        if (options.ScreenshotPath is null && !options.KeepsToItsInput)
        {
            window.FocusLost += PauseForFocus;
            window.FocusGained += ResumeForFocus;
        }
    }

    /// <summary>Loads the start scene and runs frames until the end; the process exit code.</summary>
    public int Run()
    {
        var scene = options.Scene ?? StartScene.Choose(runtime.Scenes);
        if (!runtime.Scenes.Exists(scene))
        {
            runtime.Log.Error($"No scene \"{scene}\" in {runtime.Content.Root}/scenes.");
            return 2;
        }
        var compiledBefore = (Methods: System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), Time: System.Runtime.JitInfo.GetCompilationTime(currentThread: true));
        using (LoadProbe.Time("scene load")) runtime.Scenes.LoadScene(scene);
        var screen = runtime.GetSystem<Screen>();
        var display = runtime.GetSystem<Display>();
        var frame = 0;
        while (!window.CloseRequested && !runtime.QuitRequested && !stopRequested)
        {
            if (replay is not null) window.Fit(replay.NextScreenSize);
            window.Update();
            ShowCursor(display.CursorShown && display.CursorImage is null);
            screen.Resize(window.Width, window.Height);
            if (replay is { Finished: true } && options.Frames is null) break;
            var frameTime = Raylib.GetFrameTime();
            if (pacer.Update(display.FrameRateLimit, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), frameTime)) Raylib.SetTargetFPS(pacer.TargetFps);
            var delta = replay?.NextDeltaTime ?? frameTime;
            overlay.Update(delta);
            if (liveReload.Enabled && Raylib.IsKeyPressed(KeyboardKey.F5)) liveReload.Request();
            using (FirstFrame("first tick")) runtime.Tick(delta);
            frame++;
            Raylib.BeginDrawing();
            using (FirstFrame("first draw")) renderer.Draw(window.Width, window.Height);
            overlay.Draw(window.Width, window.Height);
            reloadReport.Draw(window.Width);
            if (display.CursorShown && display.CursorImage is { } cursor) DrawCursor(cursor, display.CursorHotspot);
            var last = options.Frames is { } n && frame >= n;
            if (last && options.ScreenshotPath is { } path)
            {
                Screenshot.Save(path);
                runtime.Log.Info($"Screenshot of frame {frame} saved to {Path.GetFullPath(path)}");
            }
            using (FirstFrame("first swap")) Raylib.EndDrawing();
            if (frame > 1) textures.UploadOneWaiting();
            if (frame == 1 && LoadProbe.Enabled) ReportLoad(compiledBefore);
            // Tools and tests that drive the window wait for this line: input sent before it may be lost.
            if (frame == 1) runtime.Log.Info($"Hollek is up: scene {scene}, first frame shown");
            if (last) break;
        }
        runtime.Log.Info($"Hollek stopping after {frame} frames");
        if (recording is not null && options.RecordPath is { } recordPath)
        {
            recording.Save(recordPath);
            runtime.Log.Info($"Input of {recording.FrameCount} frames recorded to {Path.GetFullPath(recordPath)}");
        }
        return 0;

        LoadProbe.Span FirstFrame(string step) => frame <= 1 ? LoadProbe.Time(step) : default;
    }

    /// <summary>The load's steps, and what was compiled at run time: in all, and on the main thread from the load to here (the part the load waited for).</summary>
    private void ReportLoad((long Methods, TimeSpan Time) compiledBefore)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var onMain = (Methods: System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore.Methods, Time: System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiledBefore.Time);
        runtime.Log.Info($"{LoadProbe.TakeReport()} process start to first frame {sinceStart.TotalMilliseconds:0}; garbage collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} pausing {GC.GetTotalPauseDuration().TotalMilliseconds:0.0}; compiled at run time {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0}; of them on the main thread during the load {onMain.Methods} methods in {onMain.Time.TotalMilliseconds:0.0}");
    }

    public void Dispose()
    {
        foreach (var s in signals) s.Dispose();
        runtime.Dispose();
        audio?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        shaders.Dispose();
        textures.Dispose();
        window.Dispose();
    }

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    /// <summary>A content folder beside the solution file is a developer's checkout, not an installed game.</summary>
    private static bool RunsFromSourceCheckout(string contentRoot) =>
        Directory.GetParent(Path.GetFullPath(contentRoot).TrimEnd(Path.DirectorySeparatorChar)) is { } parent &&
        File.Exists(Path.Combine(parent.FullName, "Hollek.slnx"));

    private void OpenInBrowser(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            runtime.Log.Warning($"Cannot open {url}: {e.Message}");
        }
    }

    /// <summary>The game's own cursor picture at the mouse, its hot spot on the pointer.</summary>
    private void DrawCursor(Engine.Rendering.Sprite cursor, System.Numerics.Vector2 hotspot)
    {
        var texture = textures.Get(cursor.Texture);
        var r = cursor.Rect;
        var mouse = Raylib.GetMousePosition();
        var source = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var target = new Rectangle(mouse.X - hotspot.X, mouse.Y - hotspot.Y, r.Width, r.Height);
        Raylib.DrawTexturePro(texture, source, target, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private static void ShowCursor(bool visible)
    {
        if (visible != Raylib.IsCursorHidden()) return;
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    private void PauseForFocus()
    {
        pausedByFocus = true;
        pausedTimeScale = runtime.Clock.TimeScale;
        runtime.Clock.TimeScale = 0f;
        var listener = runtime.GetSystem<AudioSystem>().Listener;
        listenerWasPaused = listener.Paused;
        listener.Paused = true;
        runtime.Log.Info("Window left: paused");
    }

    private void ResumeForFocus()
    {
        if (!pausedByFocus) return;
        pausedByFocus = false;
        runtime.Clock.TimeScale = pausedTimeScale;
        runtime.GetSystem<AudioSystem>().Listener.Paused = listenerWasPaused;
        runtime.Log.Info("Window back: resumed");
    }
}
