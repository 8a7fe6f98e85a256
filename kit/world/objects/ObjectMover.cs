/*
 * Moves an object along a straight line in its parent's space, by a fraction that runs from 0 at
 * the first position to 1 at the second. SwapState only flips the target; each frame then steps
 * the fraction towards it, and MoveTo stores the fraction and places the object. Both end points
 * are saved with the fraction and target, so a loaded object resumes its course part way.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Slides its object between where it is authored and a second position.</summary>
public sealed class ObjectMover : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_PositionsKey = new("positions");
    private static readonly VeskSerializationKey k_LerpKey = new("lerp");
    private static readonly VeskSerializationKey k_LerpTargetKey = new("lerpTarget");

    /// <summary>From the first position to the second, along the object's own axes.</summary>
    [Designer] internal Vector3 m_OffsetPosition;

    /// <summary>Seconds for the whole way.</summary>
    [Designer] internal float m_Duration = 1f;

    private Vector3[] m_Positions = [];
    private float m_Lerp;
    private float m_LerpTarget;

    /// <summary>Heads for the other end, from wherever it is.</summary>
    public void SwapState() => m_LerpTarget = 1f - m_LerpTarget;

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValues(k_PositionsKey, m_Positions);
        writer.WriteValue(k_LerpKey, m_Lerp);
        writer.WriteValue(k_LerpTargetKey, m_LerpTarget);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // MoveTo indexes both ends, so an array of any other length is refused.
        if (reader.TryReadValues<Vector3>(k_PositionsKey, out var positions, null) && positions.Length == 2)
            m_Positions = positions;
        if (m_Positions.Length == 0 || !reader.TryReadValue(k_LerpKey, out float lerp))
            return;

        reader.TryReadValue(k_LerpTargetKey, out float target);
        // Snapped to exactly 0 or 1, since SwapState can only flip between the ends from those
        // values.
        m_LerpTarget = target > 0.5f ? 1f : 0f;
        MoveTo(Maths.Clamp01(lerp));
    }

    protected override void OnCreate()
    {
        // Positions already loaded are kept, not worked out again from where the object now
        // stands. The offset is turned by the rotation at this moment, so turning the object later
        // doesn't bend its path.
        if (m_Positions.Length == 0)
            m_Positions =
                [transform.localPosition, transform.localPosition + transform.localRotation * m_OffsetPosition];
    }

    protected override void OnFrame()
    {
        // With a duration of 2 seconds, a frame of 0.02 seconds adds 0.01, and turning back at 0.3
        // takes 0.6 seconds. A duration of zero or less covers the whole way in one frame. At rest
        // the position isn't written.
        if (m_Lerp != m_LerpTarget)
            MoveTo(Maths.MoveTowards(m_Lerp, m_LerpTarget, m_Duration > 0f ? Clock.frameTime / m_Duration : 1f));
    }

    private void MoveTo(float lerp) =>
        transform.localPosition = Vector3.Lerp(m_Positions[0], m_Positions[1], m_Lerp = lerp);
}
