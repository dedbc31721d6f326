namespace Hollek.Desktop.Debugging;

/// <summary>The last frame times in a ring, for the overlay's graph and its figures.</summary>
internal sealed class FrameTimeGraph
{
    public const int Capacity = 240;

    private readonly float[] samples = new float[Capacity];
    private int next;

    public int Count { get; private set; }

    public void Add(float seconds)
    {
        samples[next] = seconds;
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>The i-th sample from the oldest kept.</summary>
    public float this[int i] => samples[(next - Count + i + Capacity) % Capacity];

    public float Average
    {
        get
        {
            if (Count == 0) return 0f;
            var sum = 0f;
            for (var i = 0; i < Count; i++) sum += this[i];
            return sum / Count;
        }
    }

    public float Max
    {
        get
        {
            var max = 0f;
            for (var i = 0; i < Count; i++) max = MathF.Max(max, this[i]);
            return max;
        }
    }
}
