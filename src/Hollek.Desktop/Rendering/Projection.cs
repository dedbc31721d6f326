using System.Numerics;
using Raylib_cs;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Sets raylib's matrices for one kind of drawing. They are set outright rather than pushed and
/// popped: rlgl keeps one stack for both matrices, and a pushed model-view matrix turns on a
/// per-vertex transform on the CPU.
/// </summary>
internal static class Projection
{
    private const float DepthRange = 10f;

    /// <summary>World units with y up: the rectangle from min to max fills the output.</summary>
    public static void World(Vector2 min, Vector2 max) => Set(min.X, max.X, min.Y, max.Y, -DepthRange, DepthRange);

    /// <summary>Pixels from the bottom-left corner, y up, as the engine's screen points.</summary>
    public static void ScreenUp(int width, int height) => Set(0, width, 0, height, -DepthRange, DepthRange);

    /// <summary>Back to raylib's own 2D drawing: pixels from the top-left corner, y down.</summary>
    public static void Raylib2D(int width, int height) => Set(0, width, height, 0, 0, 1);

    private static void Set(double left, double right, double bottom, double top, double near, double far)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(left, right, bottom, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
