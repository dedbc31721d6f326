namespace Hollek.Game.Worlds.Spirits;

/// <summary>Fog that hangs only in the spirit world: its sprite fades in and out with the world.</summary>
public sealed class SpiritFog : Incarnation
{
    protected override void StartUp()
    {
        base.StartUp();
        RegisterAsSpirit();
        SetColor(0f);
    }
}
