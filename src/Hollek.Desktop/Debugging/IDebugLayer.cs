namespace Hollek.Desktop.Debugging;

/// <summary>Something the F3 overlay draws over the world (collider outlines, velocities), in screen pixels with y down.</summary>
internal interface IDebugLayer
{
    void Draw(int screenWidth, int screenHeight);
}
