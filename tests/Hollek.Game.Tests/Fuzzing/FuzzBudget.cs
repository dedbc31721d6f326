using System.Diagnostics;
using CsCheck;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hollek.Game.Tests.Fuzzing;

/// <summary>
/// How the fuzz properties run: four hundred cases in the everyday suite, the full count when
/// HOLLEK_FUZZ_CASES says so (the CI runs the "Fuzz" category with 100,000). Case n is always made
/// from the same seed, so a run checks the same inputs every time and a failure names the case that
/// shows it again. Every case is held to an allocation bound, so that an input that makes a reader
/// allocate what it declares fails the property instead of passing slowly; the count, the longest
/// case and the heaviest go to the test output.
/// </summary>
public static class FuzzBudget
{
    public const string Category = "Fuzz";
    public const string CasesVariable = "HOLLEK_FUZZ_CASES";
    public const long DefaultCases = 400;

    /// <summary>What one case may allocate: a few megabytes, far above what any good input costs.</summary>
    public const long MaxCaseAllocation = 8L << 20;

    private const uint Stream = 12;
    private const int Threads = 4;
    private const int PrintedLength = 2_000;

    public static long Cases =>
        long.TryParse(Environment.GetEnvironmentVariable(CasesVariable), out var n) && n > 0 ? n : DefaultCases;

    public static void Check<T>(Gen<T> gen, Action<T> property, ITestOutputHelper output, string name, long maxAllocation = MaxCaseAllocation, Func<T, string>? print = null)
    {
        long cases = 0;
        long longest = 0;
        long heaviest = 0;
        var failure = new Failure();
        Parallel.For(0, Cases, new ParallelOptions { MaxDegreeOfParallelism = Threads }, (n, loop) =>
        {
            var value = gen.Generate(new PCG(Stream, (ulong)n), null, out _);
            try
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                property(value);
                var took = Stopwatch.GetTimestamp() - start;
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (allocated > maxAllocation)
                    throw new XunitException($"the case allocated {allocated:N0} bytes, more than the {maxAllocation:N0} a case may");
                Interlocked.Increment(ref cases);
                Raise(ref longest, took);
                Raise(ref heaviest, allocated);
            }
            catch (Exception e)
            {
                failure.Offer(n, e, (print ?? Print)(value));
                loop.Stop();
            }
        });
        failure.ThrowIfAny(name);
        output.WriteLine($"{name}: {cases:N0} cases, longest {Stopwatch.GetElapsedTime(0, longest).TotalMilliseconds:F1} ms, most allocated {heaviest:N0} bytes");
    }

    private static string Print<T>(T value)
    {
        var text = value switch
        {
            byte[] bytes => Convert.ToHexString(bytes),
            string s => System.Text.Json.JsonSerializer.Serialize(s),
            _ => value?.ToString() ?? "null",
        };
        return text.Length <= PrintedLength ? text : text[..PrintedLength] + "…";
    }

    private static void Raise(ref long slot, long value)
    {
        var seen = Interlocked.Read(ref slot);
        while (value > seen)
        {
            var was = Interlocked.CompareExchange(ref slot, value, seen);
            if (was == seen) return;
            seen = was;
        }
    }

    /// <summary>The failing case with the lowest number among those the threads reached.</summary>
    private sealed class Failure
    {
        private (long Case, Exception Error, string Input)? first;

        public void Offer(long n, Exception error, string input)
        {
            lock (this)
                if (first is null || n < first.Value.Case) first = (n, error, input);
        }

        public void ThrowIfAny(string name)
        {
            if (first is not { } f) return;
            throw new XunitException($"{name}: case {f.Case} fails: {f.Error.Message}\ninput: {f.Input}\n{f.Error}");
        }
    }
}
