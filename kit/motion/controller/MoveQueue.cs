using static VeskCC.VeskCharacterController;

namespace VeskCC;

/// <summary>
/// The moves that a character has yet to make in a step. One that is too short, or NaN, is never queued.
/// </summary>
internal sealed class MoveQueue
{
    private const int k_MoveBufferLength = 8;

    private readonly MoveSegment[] m_Segments = new MoveSegment[k_MoveBufferLength];
    private int m_Front;
    private int m_Count;

    public void Clear() => m_Count = 0;

    /// <summary>A full queue drops this move.</summary>
    public void AddLast(Vector3 move, bool slide, VelocityCorrection correction)
    {
        if (m_Count < k_MoveBufferLength && TryMake(move, slide, correction, out var segment))
            m_Segments[(m_Front + m_Count++) % k_MoveBufferLength] = segment;
    }

    /// <summary>A full queue drops its last move.</summary>
    public void AddFirst(Vector3 move, bool slide, VelocityCorrection correction)
    {
        if (!TryMake(move, slide, correction, out var segment))
            return;

        m_Front = (m_Front + k_MoveBufferLength - 1) % k_MoveBufferLength;
        m_Segments[m_Front] = segment;
        m_Count = Math.Min(m_Count + 1, k_MoveBufferLength);
    }

    public bool TryTakeFirst(out MoveSegment segment)
    {
        segment = m_Segments[m_Front];
        if (m_Count == 0)
            return false;

        m_Front = (m_Front + 1) % k_MoveBufferLength;
        m_Count--;
        return true;
    }

    private static bool TryMake(Vector3 move, bool slide, VelocityCorrection correction, out MoveSegment segment)
    {
        float length = move.Length();
        segment = new MoveSegment(move / length, length, slide, correction);
        return length >= k_TinyValue && segment.moveDirection.isFinite;
    }
}
