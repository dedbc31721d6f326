namespace Hollek.Game.Core;

/// <summary>Sizing helpers for ring buffers.</summary>
public static class DequeUtility
{
    public static class Utility
    {
        /// <summary>The smallest power of two not below x, for 1 ≤ x ≤ 2^30; 0 for 0 and negative x.</summary>
        public static int ClosestPowerOfTwoGreaterThan(int x)
        {
            if (x <= 0) return 0;
            x--;
            x |= x >> 1;
            x |= x >> 2;
            x |= x >> 4;
            x |= x >> 8;
            x |= x >> 16;
            return x + 1;
        }
    }
}
