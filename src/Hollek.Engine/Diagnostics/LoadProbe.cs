using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Hollek.Engine.Diagnostics;

/// <summary>
/// Where the time of a scene's load goes, for whoever makes loads faster: with the environment
/// variable HOLLEK_LOAD_PROBE=1 each timed step adds its time to its name's total (from any
/// thread) until the host writes the totals to the log, once its first frame is shown. Without it,
/// and after the report, a step costs one branch.
/// </summary>
public static class LoadProbe
{
    public const string EnvironmentVariable = "HOLLEK_LOAD_PROBE";

    private static readonly ConcurrentDictionary<string, long> totals = new(StringComparer.Ordinal);

    private static volatile bool measuring = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";

    public static bool Enabled => measuring;

    /// <summary>Times a step until the returned span is disposed.</summary>
    public static Span Time(string step) => measuring ? new Span(step, Stopwatch.GetTimestamp()) : default;

    /// <summary>The totals, longest first, in milliseconds; the probe stops measuring.</summary>
    public static string TakeReport()
    {
        measuring = false;
        var line = new StringBuilder("Load probe (ms):");
        foreach (var (step, ticks) in totals.OrderByDescending(t => t.Value))
            line.Append(' ').Append(step).Append(' ').Append((ticks * 1000.0 / Stopwatch.Frequency).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).Append(';');
        totals.Clear();
        return line.ToString();
    }

    public readonly struct Span : IDisposable
    {
        private readonly string? step;
        private readonly long start;

        internal Span(string step, long start)
        {
            this.step = step;
            this.start = start;
        }

        public void Dispose()
        {
            if (step is null) return;
            var elapsed = Stopwatch.GetTimestamp() - start;
            totals.AddOrUpdate(step, elapsed, (_, sum) => sum + elapsed);
        }
    }
}
