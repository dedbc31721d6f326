using System.Numerics;

namespace Hollek.Engine.Input;

/// <summary>A finger on the screen as a device reports it: an id that stays the same while it is down, and its position in screen pixels.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
