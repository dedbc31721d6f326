using Hollek.Engine.Input;
using Hollek.Game.Player;

namespace Hollek.Game.Puzzles.Codes;

/// <summary>
/// The game's controls seen as four keys, so that codes and mashing can name them: left and right
/// for the walking directions, Space for the spirit control and X for the force field. Each reads
/// keyboard, gamepad and touch alike through the input manager.
/// </summary>
public static class ControlKeys
{
    public static readonly IReadOnlyList<Key> Readable = new[] { Key.Left, Key.Right, Key.Space, Key.X };

    public static bool IsReadable(Key key) => Readable.Contains(key);

    /// <summary>The control held now, later ones winning: direction, then spirit, then field; null when none.</summary>
    public static Key? Current()
    {
        Key? key = null;
        var horizontal = InputManager.HorizontalAxisInputPure(snapped: true);
        if (horizontal < 0f) key = Key.Left;
        else if (horizontal > 0f) key = Key.Right;
        if (InputManager.SpiritPressed()) key = Key.Space;
        if (InputManager.ForceFieldPressed()) key = Key.X;
        return key;
    }

    public static bool IsHeld(Key key) => key switch
    {
        Key.Left => InputManager.HorizontalAxisInputPure(snapped: true) < 0f,
        Key.Right => InputManager.HorizontalAxisInputPure(snapped: true) > 0f,
        Key.Space => InputManager.SpiritPressed(),
        Key.X => InputManager.ForceFieldPressed(),
        _ => false,
    };
}
