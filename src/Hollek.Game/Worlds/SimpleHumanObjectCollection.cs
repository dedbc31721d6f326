namespace Hollek.Game.Worlds;

/// <summary>A group of human-world sprites; they start invisible and fade in while the wanderer is in the human world.</summary>
public class SimpleHumanObjectCollection : SimpleSpriteCollection
{
    protected override void StartUp()
    {
        RegisterAsHumanObject();
        base.StartUp();
    }
}
