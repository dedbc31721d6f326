/*
 * Looks up the wanderer's object by name once at start, then copies its position onto this object
 * every frame while it is live.
 */
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>Fog that goes wherever the wanderer goes.</summary>
public sealed class SpiritFogFollow : Component
{
    private GameObject? target;

    protected override void OnStart() => target = Runtime.FindGameObject(GameObjectNames.HOLLEK);

    protected override void OnFrame()
    {
        if (EngineObject.IsLive(target)) Transform.Position = target.Transform.Position;
    }
}
