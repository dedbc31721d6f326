using Hollek.Game.Creatures.Zombie;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The second chapter's hint for its hamlet, as a walker follows it: within 2.5 m of a zombie's
/// roaming area (he slides some 1.3 m after letting go) he walks only behind it, past it once it
/// walks away from him having gone through him, or following well back while it walks ahead of him
/// and is not about to turn. Anything else, he stands still and lets it come through him.
/// </summary>
public static class HamletWay
{
    public static bool MayWalk(ZombieWalk zombie, float x)
    {
        var area = zombie.zombieRoamingArea!;
        if (x < area.LeftBoundX() - 2.5f || x > area.RightBoundX() + 0.5f) return true;
        var zx = zombie.Transform.Position.X;
        if (zombie.FacingLeft()) return zx < x - 0.5f;
        var turning = zombie.GetComponent<ZombieTurnAroundState>()!.Enabled;
        return !turning && zx > x + 3f && zx < area.RightBoundX() - 1f;
    }
}
