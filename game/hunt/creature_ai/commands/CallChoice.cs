using System.Runtime.CompilerServices;

namespace ZelvikAI;

/// <summary>
/// How one creature chooses among the takes of its calls. It never gives the same take twice running, and of the others
/// it takes one that no creature has given lately: above all not one that another has only just begun, which the two
/// would blend into one call in unison. So a herd whose kinds share their takes passes them round. It speaks with a
/// voice of its own, a little above or below the rest of its kind, and gives one call at a time.
/// </summary>
internal sealed class CallChoice(float spread)
{
    // Real seconds for which a take that any creature has begun is left to the others, if they have another.
    private const float k_Lately = 8f;

    // When any creature last began each take, in real seconds. The keys are weak, so that a hunt's clips go with it.
    private static readonly ConditionalWeakTable<AudioClip, StrongBox<float>> s_Begun = new();

    private readonly Dictionary<object, AudioClip> m_LastTakes = new(ReferenceEqualityComparer.Instance);
    private int m_CallFrame = -1;

    /// <summary>The factor on its kind's pitch that makes the voice its own.</summary>
    public float pitch { get; } = 1f + Rng.Range(-spread, spread);

    /// <summary>
    /// The take to give now: none from an empty list, nor while it is already giving a call in this frame, as when one
    /// bullet strikes it twice.
    /// </summary>
    public AudioClip? Choose(IReadOnlyList<AudioClip> takes)
    {
        if (takes.Count == 0 || m_CallFrame == Clock.frameCount)
            return null;

        m_LastTakes.TryGetValue(takes, out AudioClip? last);
        AudioClip[] fresh = takes.Count > 1 ? [.. takes.Where(take => take != last)] : [.. takes];
        AudioClip[] unheard = [.. fresh.Where(take => SecondsSinceBegun(take) >= k_Lately)];
        AudioClip chosen = unheard.Length > 0 ? Rng.Pick(unheard)! : fresh.MaxBy(SecondsSinceBegun)!;

        m_LastTakes[takes] = chosen;
        m_CallFrame = Clock.frameCount;
        s_Begun.AddOrUpdate(chosen, new StrongBox<float>(Clock.unscaledTime));
        return chosen;
    }

    // A take begun later than now was begun in a world that has since closed.
    private static float SecondsSinceBegun(AudioClip take) =>
        s_Begun.TryGetValue(take, out var begun) && begun.Value <= Clock.unscaledTime
            ? Clock.unscaledTime - begun.Value
            : float.PositiveInfinity;
}
