using Hollek.Engine.Physics;

namespace Hollek.Game.Core.Triggers;

/// <summary>
/// Counts the colliders inside a zone that saves something on entry and puts it back on exit: the
/// save belongs to the first one in, the restore to the last one out, so a second collider (a
/// spirit, or the wanderer's body coming back) never saves the zone's own values as the originals.
/// </summary>
public sealed class ZoneOccupancy
{
    private readonly HashSet<Collider> inside = new();

    public bool Occupied => inside.Count > 0;

    /// <summary>Notes the collider inside; true when the zone was empty before.</summary>
    public bool Enter(Collider collider) => inside.Add(collider) && inside.Count == 1;

    /// <summary>Notes the collider gone; true when it was the last one inside.</summary>
    public bool Exit(Collider collider) => inside.Remove(collider) && inside.Count == 0;

    public void Clear() => inside.Clear();
}
