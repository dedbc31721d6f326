using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.AnimationEvents;

/// <summary>Removes an object at a frame of an animation.</summary>
public sealed class AnimationDeleteObject : Component
{
    public GameObject? deletedObject;

    public void DeleteObject()
    {
        if (deletedObject != null) deletedObject.Destroy();
    }
}
