using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Player.Touch;

/// <summary>Keeps its object (the touch controls) only on touch screens; elsewhere it is switched off at creation.</summary>
public sealed class TouchOnly : Component
{
    protected override void OnCreate()
    {
        if (!Runtime.GetSystem<HostPlatform>().IsTouch) GameObject.SetActive(false);
    }
}
