using System.Diagnostics;

namespace Highseat.Benchmarks;

/// <summary>A group of measurements. Every concrete subclass is found and run.</summary>
internal abstract class Benchmark
{
    private const int k_Samples = 21;

    public abstract void Run();

    /// <summary>
    /// Prints the median time of a call and the bytes that it allocates, once the compiler has settled.
    /// </summary>
    /// <param name="budget">The microseconds that a call may take.</param>
    protected static void Measure(string name, double budget, Action call)
    {
        int warmUpCalls = 0;
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < 1000; warmUpCalls++)
            call();

        int calls = Math.Max(warmUpCalls / 50, 1);
        double[] samples = new double[k_Samples];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref double sample in samples.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < calls; i++)
                call();
            sample = Stopwatch.GetElapsedTime(start).TotalMicroseconds / calls;
        }

        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (k_Samples * (long)calls);
        Array.Sort(samples);
        Report(name, samples[k_Samples / 2], budget, bytes);
    }

    /// <summary>Prints the time of something that happens only once, such as a load.</summary>
    protected static void MeasureOnce(string name, double budget, Action call)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        call();
        double time = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        Report(name, time, budget, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    protected static void Report(string name, double time, double budget, long bytes)
    {
        string verdict = time > budget ? "over" : "";
        Console.WriteLine($"| {name,-56} | {time,12:N1} | {budget,10:N0} | {bytes,12:N0} | {verdict,-4} |");
    }
}
