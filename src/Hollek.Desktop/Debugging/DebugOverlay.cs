using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Hollek.Desktop.Debugging;

/// <summary>
/// The F3 overlay: frames per second, the frame-time graph of the last seconds (a line at 60 fps),
/// and what its <see cref="IDebugLayer"/>s draw over the world (the physics: colliders, zones, the
/// wanderer's velocity). Drawn in screen pixels over the frame.
/// </summary>
internal sealed class DebugOverlay
{
    private const int GraphWidth = FrameTimeGraph.Capacity;
    private const int GraphHeight = 60;
    private const float GraphSeconds = 1f / 30f;
    private const int Margin = 10;

    private readonly FrameTimeGraph frames = new();
    private readonly List<IDebugLayer> layers = new();

    public bool Visible { get; set; }

    public void Add(IDebugLayer layer) => layers.Add(layer);

    /// <summary>Takes the frame's time and the F3 key; call once a frame.</summary>
    public void Update(float frameSeconds)
    {
        frames.Add(frameSeconds);
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Visible = !Visible;
    }

    public void Draw(int screenWidth, int screenHeight)
    {
        if (!Visible) return;
        foreach (var layer in layers) layer.Draw(screenWidth, screenHeight);
        // Bottom left, clear of the menus that sit at the top.
        var x = Margin;
        var y = screenHeight - Margin - GraphHeight - 34;
        Raylib.DrawRectangle(x - 4, y - 4, GraphWidth + 8, GraphHeight + 42, new Color(0, 0, 0, 160));
        var average = frames.Average;
        var fps = average > 0f ? 1f / average : 0f;
        var text = string.Create(CultureInfo.InvariantCulture, $"{fps:0} fps  {average * 1000f:0.0} ms  max {frames.Max * 1000f:0.0} ms");
        Raylib.DrawText(text, x, y, 16, Color.RayWhite);
        var baseY = y + 30 + GraphHeight;
        var target = baseY - (int)(GraphHeight * (1f / 60f) / GraphSeconds);
        Raylib.DrawLine(x, target, x + GraphWidth, target, new Color(120, 220, 120, 200));
        for (var i = 0; i < frames.Count; i++)
        {
            var h = Math.Min(GraphHeight, (int)(GraphHeight * frames[i] / GraphSeconds));
            var color = frames[i] > 1f / 55f ? new Color(240, 120, 80, 255) : new Color(200, 200, 255, 255);
            Raylib.DrawLineV(new Vector2(x + i + 0.5f, baseY), new Vector2(x + i + 0.5f, baseY - h), color);
        }
    }
}
