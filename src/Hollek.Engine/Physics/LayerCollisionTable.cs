namespace Hollek.Engine.Physics;

/// <summary>Which of the 32 layers touch which: symmetric, and every pair touches until told otherwise.</summary>
public sealed class LayerCollisionTable
{
    private readonly uint[] masks = new uint[32];

    public LayerCollisionTable()
    {
        Array.Fill(masks, uint.MaxValue);
    }

    public bool Collide(int a, int b) => (masks[a] & (1u << b)) != 0;

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask for queries.</summary>
    public LayerMask MaskOf(int layer) => new((int)masks[layer]);

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }
}
