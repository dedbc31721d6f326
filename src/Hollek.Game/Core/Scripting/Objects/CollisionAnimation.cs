using Hollek.Engine.Animation;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Scripting.Objects;

/// <summary>Plays a state whenever something strikes its object (a stone that rolls over when hit).</summary>
public sealed class CollisionAnimation : Component, IContactEnterHandler
{
    public Animator? animator;
    public string stateName = "";

    public void OnContactEnter(Contact contact) => animator?.Play(stateName, 0);
}
