namespace Hollek.Game.Worlds;

/// <summary>A spirit-world sprite, invisible until the wanderer enters the spirit world.</summary>
public class SimpleSpirit : Incarnation
{
    protected override void StartUp()
    {
        RegisterAsSpirit();
        base.StartUp();
        SetColor(0f);
    }
}
