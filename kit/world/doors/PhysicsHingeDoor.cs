using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// A leaf on a real hinge: a motor swings it, anything can push or block it, and it latches when shut.
/// </summary>
public class PhysicsHingeDoor : AudibleDoor
{
    private static readonly VeskSerializationKey k_DoorTimerKey = new("doorTimer");

    /// <summary>Whether it opens towards the hinge's positive angles.</summary>
    [Designer] internal bool m_ReverseDirection;

    /// <summary>Degrees from shut to wide open.</summary>
    [Designer] internal float m_OpenAngle = 120f;

    /// <summary>Degrees a second that the motor aims for.</summary>
    [Designer] internal float m_OpenVelocity = 250f;

    /// <summary>The motor's torque, in newton metres.</summary>
    [Designer] internal float m_OpenForce = 20f;

    /// <summary>Seconds after which the motor gives up.</summary>
    [Designer] internal float m_Timeout = 5f;

    /// <summary>The share of the open angle within which it latches.</summary>
    [Designer] internal float m_AutoLatchPosition = 0.01f;

    /// <summary>Seconds that an opening is given to get clear of the latch.</summary>
    [Designer] internal float m_AutoLatchBlockTime = 0.5f;

    /// <summary>The leaf's hinge, authored shut.</summary>
    [Designer] internal Hinge m_Hinge = null!;

    /// <summary>Twisted to open, and jiggled when locked.</summary>
    [Designer] internal AnimatedDoorHandle? m_Handle;

    private bool m_DisableAutoLatch;
    private float m_AngleLimit = 120f;
    private float m_DoorTimer;
    private Routine? m_Drive;
    private HingeMotor m_OpenMotor;
    private HingeMotor m_CloseMotor;

    /// <summary>Follows the leaf, whose pose a save holds with its body. It cannot be set.</summary>
    public override float normalisedOpen
    {
        get => m_Hinge.angle / m_AngleLimit;
        protected set { }
    }

    /// <summary>Degrees open a frame from now; negative once the leaf would have passed its frame.</summary>
    private float predictedAngle => (m_Hinge.angle + m_Hinge.speed * Clock.frameTime) * Maths.Sign(m_AngleLimit);

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_DoorTimerKey, m_DoorTimer);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        reader.TryReadValue(k_DoorTimerKey, out float timer, m_DoorTimer);

        SetLatched(state == DoorState.Closed);
        if (state == DoorState.Opening)
            Drive(m_OpenMotor, SwingOpen(), timer);
        else if (state == DoorState.Closing)
            Drive(m_CloseMotor, SwingShut(), timer);
        else
            Rest(state);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        float direction = m_ReverseDirection ? 1f : -1f;
        m_OpenMotor = new HingeMotor(direction * m_OpenVelocity, m_OpenForce);
        m_CloseMotor = m_OpenMotor with { speed = -m_OpenMotor.speed };
        m_AngleLimit = direction * m_OpenAngle;
        SetLatched(true);
    }

    protected override void OnFixedStep()
    {
        if (state != DoorState.Closed && !m_DisableAutoLatch && normalisedOpen < m_AutoLatchPosition)
            Latch();
    }

    protected override void OnOpen(bool reverse)
    {
        if (state == DoorState.Closed)
        {
            SetLatched(false);
            Play(m_AudioOpen);
            m_Handle.OrNone()?.Twist();
        }

        state = DoorState.Opening;
        Drive(m_OpenMotor, SwingOpen(), 0f);
    }

    protected override void OnClose()
    {
        state = DoorState.Closing;
        Drive(m_CloseMotor, SwingShut(), 0f);
    }

    protected override void OnTryOpenLocked()
    {
        base.OnTryOpenLocked();
        m_Handle.OrNone()?.Jiggle();
    }

    private void Drive(HingeMotor motor, IEnumerator<Wait> swing, float startTime)
    {
        m_Drive?.Stop();
        (m_Hinge.motor, m_DoorTimer) = (motor, startTime);
        m_Drive = StartRoutine(swing);
    }

    private IEnumerator<Wait> SwingOpen()
    {
        m_DisableAutoLatch = true;
        while (m_DoorTimer < m_Timeout)
        {
            yield return Wait.NextFrame;
            m_DoorTimer += Clock.frameTime;
            m_DisableAutoLatch = m_DoorTimer <= m_AutoLatchBlockTime;
            if (MathF.Abs(predictedAngle) > m_OpenAngle)
                break;
        }

        Rest(DoorState.Open);
    }

    private IEnumerator<Wait> SwingShut()
    {
        while (m_DoorTimer < m_Timeout)
        {
            bool arrives = predictedAngle < 0f;
            yield return Wait.NextFrame;
            m_DoorTimer += Clock.frameTime;
            if (arrives)
            {
                Latch();
                yield break;
            }
        }

        Rest(DoorState.Open);
    }

    private void Latch()
    {
        SetLatched(true);
        Play(m_AudioClose);
        Rest(DoorState.Closed);
    }

    /// <summary>Also ends a swing, whose time-out would otherwise report a latched door as open.</summary>
    private void Rest(DoorState restingState)
    {
        m_Drive?.Stop();
        m_Hinge.motor = HingeMotor.Off;
        m_DisableAutoLatch = false;
        state = restingState;
    }

    private void SetLatched(bool isLatched) => m_Hinge.limits =
        isLatched ? new HingeLimits(0f, 0f) : new HingeLimits(MathF.Min(0f, m_AngleLimit), MathF.Max(0f, m_AngleLimit));
}
