using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds;

/// <summary>An object that is gone for good from the first frame the wanderer is in the spirit world.</summary>
public sealed class SpiritWorldObjectDestroyer : Component
{
    protected override void OnFrame()
    {
        if (HollekSpiritWorld.Instance is not { inSpiritWorld: true }) return;
        Enabled = false;
        GameObject.Destroy();
    }
}
