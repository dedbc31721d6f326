using Hollek.Engine.Hosting;

namespace Hollek.Engine.Rendering;

/// <summary>
/// The size of the picture in pixels. The desktop host sets it from the window every frame;
/// headless it stays at the default 1280 × 720 unless a test sets it. Screen points count pixels
/// from the bottom-left corner, y up, like viewport points.
/// </summary>
public sealed class Screen : IEngineSystem
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public Screen(Runtime runtime)
    {
    }

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }
}
