/*
 * Moves the platform through a queue of segments, each leading to one waypoint in a set time.
 * GoToWaypoint and LoopWaypoints fill the queue. The base class's fixed step then asks for the
 * position, which counts down any wait and advances m_Progress, and next for the rotation, which
 * takes a segment that has reached 1 off the queue. That order matters, as both read the same head
 * and progress. A loop queues one segment at a time, with OnReachedWaypoint adding the next.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Travels along a list of waypoints, on request or in a loop.</summary>
public class WaypointMovingPlatform : BaseMovingPlatform
{
    private static readonly VeskSerializationKey k_MoveIndicesKey = new("moveIndices");
    private static readonly VeskSerializationKey k_MoveDurationsKey = new("moveDurations");
    private static readonly VeskSerializationKey k_SourceIndexKey = new("sourceIndex");
    private static readonly VeskSerializationKey k_ProgressKey = new("progress");
    private static readonly VeskSerializationKey k_TimeoutKey = new("timeout");
    private static readonly VeskSerializationKey k_LoopDirectionKey = new("loopDir");

    /// <summary>Its poses, in the world.</summary>
    [Designer] internal Waypoint[] m_Waypoints = [];

    /// <summary>Seconds between each waypoint and the next, in either direction.</summary>
    [Designer] internal float[] m_JourneyTimes = [];

    /// <summary>Where it begins.</summary>
    [Designer] internal int m_StartingWaypoint;

    /// <summary>The share of a segment's way over the share of its time.</summary>
    [Designer] internal Curve m_SpeedCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds that it waits at a waypoint from which it goes on.</summary>
    [Designer] internal float m_Delay;

    /// <summary>Whether the last waypoint leads back to the first.</summary>
    [Designer] internal bool m_Circular = true;

    /// <summary>Whether it loops from its first frame.</summary>
    [Designer] internal StartingBehaviour m_OnStart;

    /// <summary>Raised when it is sent to a waypoint.</summary>
    [Designer] internal DesignerEvent m_OnStartMoving = new();

    /// <summary>Raised when it has nowhere left to go.</summary>
    [Designer] internal DesignerEvent m_OnDestinationReached = new();

    /// <summary>The segment under way comes first.</summary>
    private readonly List<MoveSegment> m_MoveSegments = [];

    /// <summary>
    /// The waypoint last reached or started at, from which the head segment sets out.
    /// </summary>
    private int m_SourceIndex;
    private float m_Progress;
    /// <summary>
    /// Seconds of waiting left; while it is above 0, the head segment stays queued but does not
    /// move.
    /// </summary>
    private float m_Timeout;
    /// <summary>
    /// 1 for forwards, -1 for backwards, 0 when not looping.
    /// </summary>
    private int m_LoopDirection;
    /// <summary>
    /// Keeps OnStart from beginning a new loop over the plans that a save restored.
    /// </summary>
    private bool m_WasLoaded;

    public event Action<int>? onReachedWaypoint;

    public enum StartingBehaviour
    {
        Nothing,
        LoopForwards,
        LoopBackwards,
    }

    public IReadOnlyList<Waypoint> waypoints => m_Waypoints;

    private bool isUnderWay => m_MoveSegments.Count > 0 && m_Timeout <= 0f;

    public void GoToWaypoint(int index) => GoToWaypoint(index, false);

    /// <param name="index">The destination.</param>
    /// <param name="direct">Goes in a straight line, in the time that the way through the waypoints would take.</param>
    public void GoToWaypoint(int index, bool direct)
    {
        if (!IsWaypoint(index))
            return;

        bool hadPlans = m_MoveSegments.Count > 1 && isUnderWay;
        Stop();
        int at = hadPlans ? m_MoveSegments[0].index : m_SourceIndex;
        if (at == index)
            return;

        int direction = ShorterWay(index - at);
        float total = 0f;
        while (at != index)
        {
            MoveSegment step = StepFrom(at, direction);
            (at, total) = (step.index, total + step.duration);
            if (!direct)
                m_MoveSegments.Add(step);
        }

        if (direct)
            m_MoveSegments.Add(new MoveSegment(index, total));
        m_OnStartMoving.Invoke();
    }

    /// <summary>A segment that is under way is finished first.</summary>
    public void LoopWaypoints(bool forward)
    {
        // With one waypoint there is nowhere to go, and with none StepFrom would divide by zero.
        if (m_Waypoints.Length < 2)
            return;

        // Stop clears the loop direction, so it has to come first. If it keeps a segment, nothing
        // is queued here: the arrival does that, through OnReachedWaypoint.
        Stop();
        m_LoopDirection = forward ? 1 : -1;
        if (m_MoveSegments.Count == 0)
            QueueNextOfLoop();
    }

    /// <summary>Comes to rest at the next waypoint, or stays at the one where it is waiting.</summary>
    public void Stop()
    {
        // Read before the wait is cleared below, since isUnderWay depends on it: a platform that
        // is waiting has not left yet and drops the whole queue.
        int kept = isUnderWay ? 1 : 0;
        m_MoveSegments.RemoveRange(kept, m_MoveSegments.Count - kept);
        (m_LoopDirection, m_Timeout) = (0, 0f);
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        if (m_MoveSegments.Count > 0)
        {
            writer.WriteValues(k_MoveIndicesKey, m_MoveSegments.ConvertAll(segment => segment.index));
            writer.WriteValues(k_MoveDurationsKey, m_MoveSegments.ConvertAll(segment => segment.duration));
        }

        writer.WriteValue(k_SourceIndexKey, m_SourceIndex);
        writer.WriteValue(k_ProgressKey, m_Progress);
        writer.WriteValue(k_TimeoutKey, m_Timeout);
        writer.WriteValue(k_LoopDirectionKey, m_LoopDirection);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        m_WasLoaded = true;
        // Replaces the starting waypoint that the base call may have set. The check covers a save
        // made with more waypoints than there are now.
        if (reader.TryReadValue(k_SourceIndexKey, out int source) && IsWaypoint(source))
            m_SourceIndex = source;
        if (reader.TryReadValue(k_LoopDirectionKey, out int direction))
            m_LoopDirection = m_Waypoints.Length > 1 ? Math.Sign(direction) : 0;
        reader.TryReadValue(k_ProgressKey, out m_Progress, m_Progress);
        reader.TryReadValue(k_TimeoutKey, out m_Timeout, m_Timeout);

        reader.TryReadValues<int>(k_MoveIndicesKey, out var indices, []);
        reader.TryReadValues<float>(k_MoveDurationsKey, out var durations, []);
        m_MoveSegments.Clear();
        // Zip pairs the lists by position and ends with the shorter; segments to waypoints that
        // don't exist are dropped, as moving there would index outside the array.
        m_MoveSegments.AddRange(indices.Zip(durations, (index, duration) => new MoveSegment(index, duration))
            .Where(segment => IsWaypoint(segment.index)));
    }

    protected override void OnCreate() => m_MoveSegments.Capacity = m_Waypoints.Length + 1;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Waypoints.Length == 0)
            Log.Warning($"{sceneObject.path} has no waypoints.");
        else if (!m_WasLoaded && m_OnStart != StartingBehaviour.Nothing)
            LoopWaypoints(m_OnStart == StartingBehaviour.LoopForwards);
    }

    protected override Vector3 GetStartingPosition()
    {
        // GetStartingRotation relies on this index, and Initialise asks for the position first.
        // Without waypoints no index passes the check, and the transform's own pose is used.
        m_SourceIndex = Maths.Clamp(m_StartingWaypoint, 0, m_Waypoints.Length - 1);
        return IsWaypoint(m_SourceIndex) ? m_Waypoints[m_SourceIndex].position : base.GetStartingPosition();
    }

    protected override Quaternion GetStartingRotation() =>
        IsWaypoint(m_SourceIndex) ? RotationAt(m_SourceIndex) : base.GetStartingRotation();

    protected override Vector3 GetNextPosition()
    {
        if (m_MoveSegments.Count > 0)
            m_Timeout = MathF.Max(m_Timeout - Clock.fixedStep, 0f);
        if (!isUnderWay)
            return fixedPosition;

        MoveSegment head = m_MoveSegments[0];
        m_Progress = MathF.Min(m_Progress + ShareOf(head.duration), 1f);
        // The end is exact whatever value the curve has at 1.
        float share = m_Progress < 1f ? m_SpeedCurve.Evaluate(m_Progress) : 1f;
        return Vector3.Lerp(m_Waypoints[m_SourceIndex].position, m_Waypoints[head.index].position, share);
    }

    protected override Quaternion GetNextRotation()
    {
        if (!isUnderWay)
            return fixedRotation;

        int target = m_MoveSegments[0].index;
        if (m_Progress < 1f)
            return Quaternion.Slerp(RotationAt(m_SourceIndex), RotationAt(target), m_SpeedCurve.Evaluate(m_Progress));

        (m_Progress, m_SourceIndex) = (0f, target);
        // Source and progress already describe the state after arrival, so code called from the
        // events below can plan anew from here.
        m_MoveSegments.RemoveAt(0);
        if (m_MoveSegments.Count == 0)
            m_OnDestinationReached.Invoke();
        else
            m_Timeout = m_Delay;

        OnReachedWaypoint(target);
        return RotationAt(target);
    }

    /// <summary>
    /// An override has to call this base method, or a loop ends at the next waypoint and
    /// onReachedWaypoint stays silent.
    /// </summary>
    protected virtual void OnReachedWaypoint(int index)
    {
        if (m_LoopDirection != 0 && m_MoveSegments.Count == 0)
        {
            m_Timeout = m_Delay;
            QueueNextOfLoop();
        }

        onReachedWaypoint?.Invoke(index);
    }

    private bool IsWaypoint(int index) => index >= 0 && index < m_Waypoints.Length;

    private Quaternion RotationAt(int index) => Quaternion.FromEuler(m_Waypoints[index].rotation);

    private int ShorterWay(int difference)
    {
        // In a circle of 5, half is 2: from 0 to 3 the difference is 3, so it goes back through 4;
        // from 4 to 0 it is -4, so it goes forwards. Two equal ways follow the sign of the
        // difference.
        int half = m_Waypoints.Length / 2;
        bool isForward = m_Circular ? (difference > 0 && difference <= half) || difference < -half : difference > 0;
        return isForward ? 1 : -1;
    }

    /// <summary>
    /// Each journey time belongs to the gap after its index, so going back uses the destination's:
    /// of 4 waypoints, back from 0 leads to (0 - 1 + 4) % 4 = 3 and takes time 3. A missing time
    /// counts as 0, which ShareOf turns into arrival within one step.
    /// </summary>
    private MoveSegment StepFrom(int source, int direction)
    {
        int next = (source + direction + m_Waypoints.Length) % m_Waypoints.Length;
        return new MoveSegment(next, m_JourneyTimes.ElementAtOrDefault(direction > 0 ? source : next));
    }

    private void QueueNextOfLoop()
    {
        // At either end of an open route the direction is set inwards, whatever was asked: 3
        // waypoints give 0, 1, 2, 1, 0.
        if (!m_Circular && (m_SourceIndex == 0 || m_SourceIndex == m_Waypoints.Length - 1))
            m_LoopDirection = m_SourceIndex == 0 ? 1 : -1;
        m_MoveSegments.Add(StepFrom(m_SourceIndex, m_LoopDirection));
    }

    public struct Waypoint(Vector3 position, Vector3 rotation)
    {
        /// <summary>In the world.</summary>
        [Designer] public Vector3 position = position;

        /// <summary>Euler degrees.</summary>
        [Designer] public Vector3 rotation = rotation;
    }

    /// <summary>
    /// The origin is not stored: a segment leaves from m_SourceIndex when its turn comes.
    /// </summary>
    private readonly record struct MoveSegment(int index, float duration);
}
