/*
 * Finds by reflection which start and phase calls a component class overrides, and caches the
 * answer by type. ComponentCalls reads it to list a component only in the phases it takes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Highseat.Engine;

/// <summary>
/// Member names are part of the lookup: LateFrame finds OnLateFrame, so a renamed member needs its
/// Component method renamed too.
/// </summary>
internal enum FramePhase
{
    FixedStep,
    Frame,
    LateFrame,
}

/// <summary>Which calls a component class takes, and when. A class that ignores a call costs nothing in it.</summary>
internal sealed class CallProfile
{
    private static readonly ConcurrentDictionary<Type, CallProfile> s_Profiles = new();

    private CallProfile(Type type)
    {
        order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.order ?? 0;
        takesStart = Overrides(type, "OnStart");
        phases = [.. Enum.GetValues<FramePhase>().Where(phase => Overrides(type, $"On{phase}"))];
    }

    public int order { get; }
    public bool takesStart { get; }
    public FramePhase[] phases { get; }

    public static CallProfile Of(Type type) => s_Profiles.GetOrAdd(type, static type => new CallProfile(type));

    /// <summary>
    /// The lookup yields the most derived version, which Component declares only if no subclass
    /// overrides it.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])!.DeclaringType
        != typeof(Component);
}
