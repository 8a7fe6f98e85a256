using System.Text.RegularExpressions;

namespace Highseat.Testing;

/// <summary>The peak of this process's resident memory, which the system lets a process set back to what it holds.</summary>
public static partial class PeakMemory
{
    /// <summary>Collects what is garbage and sets the peak back, so that what follows is measured alone.</summary>
    public static long Restart()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        File.WriteAllText("/proc/self/clear_refs", "5");
        return Now();
    }

    public static long Now() =>
        long.Parse(PeakLine().Match(File.ReadAllText("/proc/self/status")).Groups[1].Value) * 1024;

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex PeakLine();
}
