using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>Sits on the field's collider objects so that level data can point them at their controller; contacts need nothing of it.</summary>
public sealed class ForceFieldCollisionProxy : Component
{
    public HollekForceFieldController? controller;
}
