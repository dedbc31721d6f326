using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Darkens the corners of what the camera on the same object draws. <see cref="intensity"/> 0 is
/// none, 1 closes in to the centre; <see cref="smoothness"/> widens the soft edge. Disabled, it draws nothing.
/// </summary>
public sealed class VignetteEffect : Component
{
    public float intensity = 0.35f;
    public float smoothness = 0.45f;
    public Color color = Color.Black;
}
