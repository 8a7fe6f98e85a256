using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Highseat.Testing;

/// <summary>The peak of this process's resident memory, which the system lets a process set back to what it holds.</summary>
public static partial class PeakMemory
{
    /// <summary>
    /// Collects what is garbage and gives back to the system every page that the heap and the native allocator hold
    /// free, then sets the peak back: memory that earlier work left resident would take what follows without a rise.
    /// </summary>
    public static long Restart()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap(0);
        File.WriteAllText("/proc/self/clear_refs", "5");
        return Now();
    }

    public static long Now() =>
        long.Parse(PeakLine().Match(File.ReadAllText("/proc/self/status")).Groups[1].Value) * 1024;

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex PeakLine();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint keep);
}
