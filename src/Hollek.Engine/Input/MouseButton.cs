/*
 * Names the mouse buttons; InputSnapshot uses each value as a bit index.
 */
namespace Hollek.Engine.Input;

public enum MouseButton
{
    Left, Right, Middle,
}
