using System.Numerics;

namespace Hollek.Engine.Input;

/// <summary>A finger as the game sees it in one frame: where it is, how far it moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
