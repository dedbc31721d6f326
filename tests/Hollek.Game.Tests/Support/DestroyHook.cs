using Hollek.Engine.Scenes;

namespace Hollek.Game.Tests.Support;

/// <summary>Runs a test's action when its object is destroyed.</summary>
public sealed class DestroyHook : Component
{
    public Action? onDestroy;

    protected override void OnDestroy() => onDestroy?.Invoke();
}
