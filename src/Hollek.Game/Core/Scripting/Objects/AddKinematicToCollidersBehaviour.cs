using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Turns the box-collider parts under its object into kinematic bodies, so that an animation may carry them and they still push.</summary>
public sealed class AddKinematicToCollidersBehaviour : Component
{
    public void AddKinematicToChildren() => AddTo(Transform);

    private static void AddTo(Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            var go = child.GameObject;
            if (go.GetComponent<BoxCollider>() is not null && go.GetComponent<Rigidbody>() is null)
                go.AddComponent<Rigidbody>().IsKinematic = true;
            AddTo(child);
        }
    }
}
