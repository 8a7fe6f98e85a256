/*
 * Advances a breathing phase with frame time and shapes it into a smooth wave on request. OnFrame
 * moves breathCounter, while GetBreathCycle only reads it, so it can be sampled repeatedly in a
 * frame with different offsets. Strength is exposed separately and does not scale the wave. Phase,
 * interval and strength are saved, so a load resumes mid-breath.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Steady breathing, for a character without stamina or an item that breathes by itself.</summary>
public sealed class SimpleBreathHandler : Component, IBreathHandler, IVeskSerializableComponent
{
    /// <summary>Seconds to a breath, 1..10.</summary>
    [Designer] internal float m_BreathInterval = 4f;

    /// <summary>From 0 for none to 1 for heaving.</summary>
    [Designer] internal float m_BreathStrength = 0.25f;

    private static readonly VeskSerializationKey k_CounterKey = new("counter");
    private static readonly VeskSerializationKey k_IntervalKey = new("interval");
    private static readonly VeskSerializationKey k_StrengthKey = new("strength");

    public float breathCounter { get; set; }

    public float breathInterval
    {
        get => m_BreathInterval;
        // A new interval alters only the pace from here on; the phase reached so far is kept, so
        // the wave does not jump.
        set => m_BreathInterval = Maths.Clamp(value, 1f, 10f);
    }

    public float breathStrength
    {
        get => m_BreathStrength;
        set => m_BreathStrength = Maths.Clamp01(value);
    }

    /// <summary>
    /// The multiplier scales the offset as well as the counter. With the defaults, a counter of 0
    /// gives -1 and a counter of 1 gives 1.
    /// </summary>
    public float GetBreathCycle(float offset = 0f, float multiplier = 1f) =>
        2f * EasingFunctions.EaseInOutQuadratic(Maths.PingPong((breathCounter + offset) * multiplier, 1f)) - 1f;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_CounterKey, breathCounter);
        writer.WriteValue(k_IntervalKey, m_BreathInterval);
        writer.WriteValue(k_StrengthKey, m_BreathStrength);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Breaths so far, which the breathing multiplies: a huge count would breathe at no finite depth.
        if (reader.TryReadWithin(k_CounterKey, out float counter, 0f, 0f, StaminaSystem.k_MostBreaths))
            breathCounter = counter;
        // Goes through the property, so a saved interval is clamped; an absent one leaves the
        // current value.
        if (reader.TryReadValue(k_IntervalKey, out float interval))
            breathInterval = interval;
        if (reader.TryReadValue(k_StrengthKey, out float strength))
            breathStrength = strength;
    }

    protected override void OnValidate() => breathInterval = m_BreathInterval;

    /// <summary>
    /// At an interval of 4 the counter gains 0.5 a second, reaching 2 after 4 seconds. The clamped
    /// interval keeps the divisor at 1 or more.
    /// </summary>
    protected override void OnFrame() => breathCounter += 2f * Clock.frameTime / m_BreathInterval;
}
