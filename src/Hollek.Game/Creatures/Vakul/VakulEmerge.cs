using Hollek.Engine.Scenes;

namespace Hollek.Game.Creatures.Vakul;

/// <summary>
/// Vakul coming up out of the water startles the hare on the bank: it turns and flees at twice its
/// speed. The hare is told by message, so a river without one stays quiet.
/// </summary>
public sealed class VakulEmerge : Component
{
    private const float FleeSpeedFactor = 2f;

    public GameObject? hare;

    public void ScareHare()
    {
        if (hare is null) return;
        hare.SendMessage("Flip");
        hare.SendMessage("Run", FleeSpeedFactor);
    }
}
