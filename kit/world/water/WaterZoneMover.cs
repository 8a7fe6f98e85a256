namespace VeskFPS;

/// <summary>Moves a water zone to and fro, like a tide.</summary>
public sealed class WaterZoneMover : Component
{
    /// <summary>Seconds between two movements.</summary>
    [Designer] internal float m_PauseDuration = 4f;

    /// <summary>Seconds of each movement.</summary>
    [Designer] internal float m_MoveDuration = 5f;

    /// <summary>From where it is authored to the other end, in its parent's space.</summary>
    [Designer] internal Vector3 m_MoveOffset = new(0f, -10f, 0f);

    private Vector3 m_StartingPosition;
    private float m_StartTime;

    protected override void OnCreate() => (m_StartingPosition, m_StartTime) = (transform.localPosition, Clock.time);

    protected override void OnFrame()
    {
        float seconds = Maths.PingPong(Clock.time - m_StartTime, m_PauseDuration + m_MoveDuration);
        float share = Maths.InverseLerp(0f, m_MoveDuration, seconds - m_PauseDuration / 2f);
        transform.localPosition = m_StartingPosition + m_MoveOffset * share;
    }
}
