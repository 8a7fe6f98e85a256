using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// The calls asked for with <see cref="Component.CallAfter"/> and <see cref="Component.CallRepeatedly"/>.
/// </summary>
internal static class DelayedCalls
{
    private static readonly List<Call> s_Calls = [];

    // Whether the calls are being run: a call may close the scenes, and the list is walked by place.
    private static bool s_IsRunning;

    private static Span<Call> calls => CollectionsMarshal.AsSpan(s_Calls);

    public static void Add(Component owner, Action action, float delay, float? interval) =>
        s_Calls.Add(new Call(owner, action, Clock.nanoseconds + Clock.ToNanoseconds(delay), interval));

    public static void Cancel(Component owner, Action? action)
    {
        foreach (ref var call in calls)
        {
            if (call.owner == owner && (action is null || action == call.action))
                call.action = null;
        }
    }

    /// <summary>
    /// Drops the calls whose owners are destroyed, as those of a closed scene, which the next run would drop: until
    /// then their owners and what those reach, the whole scene, outlive a collection of the heap. Not while the calls
    /// run, which drop them themselves.
    /// </summary>
    public static void ForgetDestroyed()
    {
        if (!s_IsRunning)
            s_Calls.RemoveAll(static call => call.owner.isDestroyed);
    }

    public static void RunDue()
    {
        s_IsRunning = true;
        try
        {
            RunDueCalls();
        }
        finally
        {
            s_IsRunning = false;
        }
    }

    private static void RunDueCalls()
    {
        int count = s_Calls.Count;
        for (int i = 0; i < count; i++)
        {
            ref var call = ref calls[i];
            if (call.action is not { } action || call.owner.isDestroyed || Clock.nanoseconds < call.dueTime)
                continue;

            if (call.interval is { } interval)
                call.dueTime += Clock.ToNanoseconds(interval);
            else
                call.action = null;
            Guard.Run(call.owner, action, static (_, action) => action());
        }

        s_Calls.RemoveAll(static call => call.action is null || call.owner.isDestroyed);
    }

    /// <param name="action">Null once it has run or been cancelled.</param>
    private record struct Call(Component owner, Action? action, long dueTime, float? interval);
}
