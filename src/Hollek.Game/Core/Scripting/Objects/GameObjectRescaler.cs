using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Gives an object a new size on request (an animation event or a button), keeping its depth scale.</summary>
public sealed class GameObjectRescaler : Component
{
    public Transform? target;
    public float x;
    public float y;

    public void Rescale()
    {
        if (target is not null) target.LocalScale = new Vector3(x, y, target.LocalScale.Z);
    }
}
