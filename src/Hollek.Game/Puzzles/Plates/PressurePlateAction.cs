using Hollek.Engine.Scenes;

namespace Hollek.Game.Puzzles.Plates;

/// <summary>The receiver of a pressure plate: what happens when it is pressed and released.</summary>
public class PressurePlateAction : Component
{
    public virtual void PressedAction()
    {
    }

    public virtual void ReleasedAction()
    {
    }
}
