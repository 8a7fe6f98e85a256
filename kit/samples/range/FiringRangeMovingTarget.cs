/*
 * Adds a sliding parent to a popup target by means of two routines, Move and Return, which both
 * write the parent's local position. The slide starts when the target is raised; ResetTarget
 * replaces it with the trip home. Since the two would fight over the position, one is stopped
 * before the other starts. A save holds the progress of whichever is running, and loading starts
 * that routine again from there.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>A target whose parent slides to and fro while it is up, and home again when it is knocked down.</summary>
public sealed class FiringRangeMovingTarget : FiringRangeTarget
{
    /// <summary>From the parent's local position to the far end of its run.</summary>
    [Designer] internal Vector3 m_MoveOffset;

    /// <summary>Seconds from one end to the other.</summary>
    [Designer] internal float m_MoveDuration = 4f;

    private static readonly VeskSerializationKey k_MoveKey = new("move");
    private static readonly VeskSerializationKey k_ReturnPosKey = new("returnPos");
    private static readonly VeskSerializationKey k_ReturnKey = new("return");

    private Transform m_PositionTransform = null!;
    private Vector3 m_StartPosition;
    private Vector3 m_EndPosition;
    /// <summary>
    /// Keeps the start of the trip home, which is otherwise local to the routine, so that it can be
    /// saved.
    /// </summary>
    private Vector3 m_ReturnPosition;
    private float m_MoveProgress;
    private float m_MoveLerp;
    private Routine? m_MoveRoutine;
    private Routine? m_ReturnRoutine;

    /// <summary>
    /// A target that is down but still travelling does not count as hidden.
    /// </summary>
    public override bool hidden => base.hidden && !isMoving && !isReturning;

    private bool isMoving => m_MoveRoutine is { isDone: false };

    private bool isReturning => m_ReturnRoutine is { isDone: false };

    public override void Popup(float duration)
    {
        m_MoveRoutine?.Stop();
        m_ReturnRoutine?.Stop();
        base.Popup(duration);
    }

    public override void ResetTarget()
    {
        base.ResetTarget();
        m_ReturnRoutine?.Stop();
        if (!isMoving)
            return;

        m_MoveRoutine!.Stop();
        // Starting from the present position avoids a jump at the moment of the reset.
        m_ReturnRoutine = StartRoutine(Return(m_PositionTransform.localPosition, 0f));
    }

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        // Each key is written only while its routine runs, so its presence tells ReadProperties
        // what to start again.
        if (isMoving)
            writer.WriteValue(k_MoveKey, m_MoveProgress);
        if (isReturning)
        {
            writer.WriteValue(k_ReturnPosKey, m_ReturnPosition);
            writer.WriteValue(k_ReturnKey, m_MoveLerp);
        }
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_MoveKey, out float progress))
            m_MoveRoutine = StartRoutine(Move(progress));
        if (reader.TryReadValue(k_ReturnPosKey, out Vector3 from) && reader.TryReadValue(k_ReturnKey, out progress))
            m_ReturnRoutine = StartRoutine(Return(from, progress));
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        // Move divides by the duration, so it must stay above zero.
        m_MoveDuration = MathF.Max(m_MoveDuration, 0.01f);
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        // A target without a parent slides by itself.
        m_PositionTransform = transform.parent ?? transform;
        m_StartPosition = m_PositionTransform.localPosition;
        // Both ends are worked out once, so a later change to the offset has no effect.
        m_EndPosition = m_StartPosition + m_MoveOffset;
    }

    protected override void OnRaised() => m_MoveRoutine = StartRoutine(Move(0f));

    protected override void OnTimeUp() => m_MoveRoutine?.Stop();

    private IEnumerator<Wait> Move(float progress)
    {
        // The progress grows without limit and the loop never ends by itself, so the slide lasts
        // until the routine is stopped. PingPong folds the progress into 0..1: with a duration of
        // 4, 6 seconds give 1.5, which is halfway on the way back. One number thus holds both
        // place and direction.
        for (m_MoveProgress = progress; ; m_MoveProgress += Clock.frameTime / m_MoveDuration)
        {
            m_PositionTransform.localPosition =
                Vector3.Lerp(m_StartPosition, m_EndPosition, Maths.PingPong(m_MoveProgress, 1f));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Takes a second, however far it is.</summary>
    private IEnumerator<Wait> Return(Vector3 from, float progress)
    {
        m_ReturnPosition = from;
        for (m_MoveLerp = progress; m_MoveLerp < 1f; m_MoveLerp += Clock.frameTime)
        {
            m_PositionTransform.localPosition = Vector3.Lerp(from, m_StartPosition, m_MoveLerp);
            yield return Wait.NextFrame;
        }

        // The loop ends without drawing the last step, so this lands exactly on the start.
        m_PositionTransform.localPosition = m_StartPosition;
    }
}
