using Hollek.Engine.Hosting;
using Hollek.Game.Creatures.Zombie;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The second chapter's hint for its hamlet, as a walker follows it: short of a zombie's roaming
/// area by room for a late stop and the slide after it, he walks only behind the zombie: in after
/// it once it has turned at the near end, on behind it towards the far end of its walk while it is
/// not about to turn there, and on out of the area once it has walked back through him. Anything else, he stands still and lets
/// it come through him.
/// </summary>
public static class HamletWay
{
    /// <summary>How far short of an area he decides to stop: half a second late and a 1.3 m slide at 3.5 m/s.</summary>
    private const float Approach = 3.5f;

    public static bool MayWalk(ZombieWalk zombie, float x)
    {
        var area = zombie.zombieRoamingArea!;
        if (x < area.LeftBoundX() - Approach || x > area.RightBoundX() + 0.5f) return true;
        var zx = zombie.Transform.Position.X;
        if (zombie.FacingLeft()) return zx < x - 0.5f;
        var turning = zombie.GetComponent<ZombieTurnAroundState>()!.Enabled;
        // In only behind one still near the start of its walk, to keep up with it to the far end.
        var keepsUp = x >= area.LeftBoundX() || zx < area.LeftBoundX() + 3.5f;
        return !turning && keepsUp && zx > x + 3.2f && zx < area.RightBoundX() - 1.2f;
    }

    public static bool MayWalk(IEnumerable<ZombieWalk> zombies, float x) => zombies.All(z => MayWalk(z, x));
}

/// <summary>
/// A player's hand on the walk key: he acts on what he saw a reaction time ago (a player's is about
/// <see cref="ReactionSeconds"/>), so he lets go late and then slides on as the real body does.
/// </summary>
public sealed class LateHand
{
    public const float ReactionSeconds = 0.5f;

    private readonly HeadlessHost host;
    private readonly float reaction;
    private readonly Queue<(float At, bool Walk)> seen = new();
    private float now;
    private bool walking;

    public LateHand(HeadlessHost host, float reactionSeconds)
    {
        this.host = host;
        reaction = reactionSeconds;
    }

    /// <summary>Once a frame: what he sees now says whether to walk; the hand follows what he saw a reaction time ago.</summary>
    public void See(bool walk, float deltaTime)
    {
        now += deltaTime;
        seen.Enqueue((now, walk));
        while (seen.Count > 0 && seen.Peek().At <= now - reaction)
        {
            var wanted = seen.Dequeue().Walk;
            if (wanted == walking) continue;
            if (wanted) host.Hold("Horizontal", 1);
            else host.Release("Horizontal");
            walking = wanted;
        }
    }
}
