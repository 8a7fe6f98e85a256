using System.Runtime.InteropServices;

namespace Highseat.Desktop;

/// <summary>
/// The memory that a software driver frees, when it lets go of a texture or a buffer, or finishes compiling a shader,
/// goes back to the C library's heap, which keeps most of those pages for itself unless told otherwise.
/// </summary>
internal static class DriverMemory
{
    private const int k_LargestHeapBlock = -3, k_MostHeaps = -8;

    private static bool s_CanGiveBack = OperatingSystem.IsLinux();
    private static int s_IsGivingBack;

    /// <summary>
    /// Has the C library give blocks of over 256 kB their own pages, which go back to the system when freed, and keep
    /// to two heaps. Otherwise it raises that bound to the largest block freed so far, so that the buffers of a
    /// texture upload, which come and go, stay in its heaps, and its many threads' heaps each keep their own free
    /// pages: together some 30 to 50 MB more resident in a hunt. Call it before the driver starts.
    /// </summary>
    public static void Settle()
    {
        if (!s_CanGiveBack)
            return;

        try
        {
            SetOption(k_LargestHeapBlock, 256 << 10);
            SetOption(k_MostHeaps, 2);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_CanGiveBack = false;
        }
    }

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

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint keep);
}
