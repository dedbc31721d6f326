namespace Hollek.Game.Core;

/// <summary>
/// Physics layer numbers (a mask for layer n is bit n). The wanderer's collider object is on
/// <see cref="HOLLEK_HUMAN"/> in the human world and <see cref="HOLLEK_SPIRIT"/> in the spirit world.
/// </summary>
public static class Layers
{
    public const int HOLLEK_HUMAN = 9;
    public const int SPIRIT_WORLD = 11;
    public const int HUMAN_WORLD = 12;
    public const int HOLLEK_SPIRIT = 13;
    public const int GROUND = 14;
    public const int CAMERA_BOUNDS = 15;
    public const int BOTH_WORLDS = 16;
    public const int SPIRITS_ONLY = 18;
    public const int NON_GROUND_SPIRIT = 23;
    public const int NON_GROUND_HUMAN = 24;
    public const int GROUND_NON_M = 27;

    public static int Mask(int layer) => 1 << layer;
}
