namespace Highseat.Engine;

/// <summary>
/// Counts work on other threads that the game is waiting for. A host whose frames run faster than real time slows down
/// while there is any, so that a download does not seem to take minutes.
/// </summary>
public static class BackgroundWork
{
    private static int s_Count;

    public static bool isPending => Volatile.Read(ref s_Count) > 0;

    /// <summary>Safe on any thread; pair it with <see cref="End"/>.</summary>
    public static void Begin() => Interlocked.Increment(ref s_Count);

    public static void End() => Interlocked.Decrement(ref s_Count);
}
