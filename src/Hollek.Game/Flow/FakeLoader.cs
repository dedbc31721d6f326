using Hollek.Engine.Scenes;

namespace Hollek.Game.Flow;

/// <summary>Sits on the timed loading animation, whose end calls <see cref="StopFakeLoad"/>.</summary>
public sealed class FakeLoader : Component
{
    public LevelLoaderUI? levelLoaderUI;

    public void StopFakeLoad() => levelLoaderUI?.StopFakeLoad();
}
