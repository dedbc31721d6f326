using Hollek.Engine.Scenes;

namespace Hollek.Game.Tests.Support;

/// <summary>Runs a test's action during a frame's per-frame steps.</summary>
public sealed class FrameHook : Component
{
    public Action? onFrame;

    protected override void OnFrame() => onFrame?.Invoke();
}
