using System.Reflection;

namespace Highseat.Engine;

/// <summary>
/// Holds the events that clips pass during a step and makes their calls once the pose is written, since a call may
/// change what plays. An event that no component answers is dropped: the same clips serve objects with and without
/// the scripts that listen.
/// </summary>
internal sealed class ClipEventDispatcher(SceneObject owner)
{
    // By what an event says, not by the event: a herd shares one search, and no clip is kept in memory.
    private static readonly Dictionary<(Type, string, float, string), Call?> s_Calls = [];

    private readonly List<ClipEvent> m_Due = [];

    /// <summary>Notes the events between two times, which are counted in clip lengths.</summary>
    public void Collect(AnimationClip clip, float from, float to)
    {
        foreach (ClipEvent clipEvent in clip.events)
        {
            if (clipEvent.IsPassed(from, to, clip.loops))
                m_Due.Add(clipEvent);
        }
    }

    public void Dispatch()
    {
        for (int due = 0; due < m_Due.Count; due++)
        {
            for (int i = 0; i < owner.components.Length; i++)
                Deliver(m_Due[due], owner.components[i]);
        }

        m_Due.Clear();
    }

    private void Deliver(ClipEvent clipEvent, Component receiver)
    {
        Type type = receiver.GetType();
        var key = (type, clipEvent.method, clipEvent.number, clipEvent.text);
        if (!s_Calls.TryGetValue(key, out Call? call))
            s_Calls[key] = call = FindCall(type, clipEvent);

        if (call is not null)
            Guard.Run(receiver, call, static (receiver, call) => call.method.Invoke(receiver, call.arguments.AsSpan()));
    }

    // Clips arrive in bundles, so a name reaches only a script's own methods, never the engine's.
    private static Call? FindCall(Type type, ClipEvent clipEvent)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        for (Type level = type; level.Assembly != typeof(Component).Assembly; level = level.BaseType!)
        {
            foreach (MethodInfo method in level.GetMethods(flags))
            {
                bool isLifeCall = method.GetBaseDefinition().DeclaringType == typeof(Component);
                if (method.Name == clipEvent.method && !isLifeCall && ArgumentsFor(method, clipEvent) is { } arguments)
                    return new Call(MethodInvoker.Create(method), arguments);
            }
        }

        return null;
    }

    private static object?[]? ArgumentsFor(MethodInfo method, ClipEvent clipEvent) => method.GetParameters() switch
    {
        [] => [],
        [var only] when only.ParameterType == typeof(float) => [clipEvent.number],
        [var only] when only.ParameterType == typeof(int) => [(int)clipEvent.number],
        [var only] when only.ParameterType == typeof(string) => [clipEvent.text],
        _ => null,
    };

    private sealed record Call(MethodInvoker method, object?[] arguments);
}
