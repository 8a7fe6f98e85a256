using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>
/// The calls asked for with <see cref="Component.CallAfter"/> and <see cref="Component.CallRepeatedly"/>.
/// </summary>
internal static class DelayedCalls
{
    private static readonly List<Call> s_Calls = [];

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

    public static void RunDue()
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
