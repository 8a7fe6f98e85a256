using System.Runtime.InteropServices;

namespace Highseat.Desktop;

/// <summary>
/// The memory that a software driver frees, when it lets go of a texture or a buffer, or finishes compiling a shader,
/// goes back to the C library's heap, which keeps most of those pages for itself unless told otherwise.
/// </summary>
internal static class DriverMemory
{
    private static bool s_CanGiveBack = OperatingSystem.IsLinux();
    private static int s_IsGivingBack;

    /// <summary>
    /// Returns the free pages of the C library's heap to the system, on another thread: it takes a few milliseconds.
    /// </summary>
    public static void GiveBack()
    {
        if (s_CanGiveBack && Interlocked.Exchange(ref s_IsGivingBack, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            TrimHeap(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than the usual one has no such call, and keeps its own counsel.
            s_CanGiveBack = false;
        }
        finally
        {
            s_IsGivingBack = 0;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint keep);
}
