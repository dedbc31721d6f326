namespace Hollek.Engine.UI;

/// <summary>
/// The selected object is asked first when the arrow keys or a stick navigate: a handler that
/// returns true has used the move (a slider steps its value), and the selection stays where it is.
/// Components get it while enabled on an active object.
/// </summary>
public interface IMoveHandler
{
    bool OnMove(MoveDirection direction);
}
