/*
 * Direction of a navigation step; for None, Selectable.Explicit returns no neighbour.
 */
namespace Hollek.Engine.UI;

public enum MoveDirection
{
    None, Left, Right, Up, Down,
}
