namespace Hollek.Game.Worlds;

/// <summary>A group of spirit-world sprites, invisible until the wanderer enters the spirit world.</summary>
public class SimpleSpiritCollection : SimpleSpriteCollection
{
    protected override void StartUp()
    {
        base.StartUp();
        RegisterAsSpirit();
    }
}
