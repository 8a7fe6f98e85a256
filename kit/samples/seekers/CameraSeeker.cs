using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>
/// A security camera on two servos. It sweeps, follows what it sees on the visibility layer, searches for what it has
/// lost, and droops when it is shot dead. Its angles are degrees to the right and upwards.
/// </summary>
public class CameraSeeker : AiSeeker, IHealthManager
{
    /// <summary>The eye.</summary>
    [Designer] internal Transform m_LookTransform = null!;

    /// <summary>Turns to the sides.</summary>
    [Designer] internal Transform m_HorizontalServoTransform = null!;

    /// <summary>Turns up and down.</summary>
    [Designer] internal Transform m_VerticalServoTransform = null!;

    /// <summary>Degrees a second of its sweep.</summary>
    [Designer] internal float m_RotationSpeedIdle = 45f;

    /// <summary>Seconds that it rests at each idle angle.</summary>
    [Designer] internal float m_PauseIdle = 2f;

    /// <summary>The angles of its sweep, in order.</summary>
    [Designer] internal Vector2[] m_IdleRotations = [new(-30f, -5f), new(30f, -5f)];

    /// <summary>Degrees a second in every other state.</summary>
    [Designer] internal float m_RotationSpeedHostile = 90f;

    /// <summary>Seconds that it rests at each angle of a search.</summary>
    [Designer] internal float m_PauseHostile = 0.5f;

    /// <summary>Seconds for which a target must stay in sight to be engaged.</summary>
    [Designer] internal float m_SuspiciousTime = 2f;

    /// <summary>Seconds for which it searches for a lost target.</summary>
    [Designer] internal float m_HuntingTime = 10f;

    /// <summary>Metres that it sees.</summary>
    [Designer] internal float m_DetectionRange = 10f;

    /// <summary>How far it turns, and from there sees, to the left and down.</summary>
    [Designer] internal Vector2 m_MinAngles = new(-90f, -45f);

    /// <summary>How far it turns, and from there sees, to the right and up.</summary>
    [Designer] internal Vector2 m_MaxAngles = new(90f, 45f);

    /// <summary>Shows the state. Its object is switched off at death.</summary>
    [Designer] internal Light m_CameraLight = null!;

    /// <summary>The light while it is idle.</summary>
    [Designer] internal Colour m_ColourIdle = new(0f, 1f, 0f, 1f);

    /// <summary>The light while it is suspicious or hunting.</summary>
    [Designer] internal Colour m_ColourSuspicious = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The light while it is engaged.</summary>
    [Designer] internal Colour m_ColourEngaged = new(1f, 0f, 0f, 1f);

    /// <summary>Raised when it goes back to its sweep.</summary>
    [Designer] internal DesignerEvent m_OnIdle = new();

    /// <summary>Raised when it first sees a target.</summary>
    [Designer] internal DesignerEvent m_OnSuspicious = new();

    /// <summary>Raised when it is sure of a target.</summary>
    [Designer] internal DesignerEvent m_OnEngaged = new();

    /// <summary>Raised when it loses the target that it was sure of.</summary>
    [Designer] internal DesignerEvent m_OnHunting = new();

    /// <summary>Raised when it dies.</summary>
    [Designer] internal DesignerEvent m_OnKilled = new();

    /// <summary>The health that it starts with, and the most that it can have.</summary>
    [Designer] internal float m_StartingHealth = 50f;

    private static readonly VeskSerializationKey k_IdleTargetKey = new("idleTarget");
    private static readonly VeskSerializationKey k_PauseKey = new("pause");
    private static readonly VeskSerializationKey k_TimerKey = new("timer");
    private static readonly VeskSerializationKey k_CurrentRotKey = new("currentRot");
    private static readonly VeskSerializationKey k_TargetRotKey = new("targetRot");
    private static readonly VeskSerializationKey k_InDamageFilterKey = new("inDamageFilter");
    private static readonly VeskSerializationKey k_HealthMaxKey = new("healthMax");
    private static readonly VeskSerializationKey k_HealthKey = new("health");

    private SeekerSight? m_Sight;
    private Vector3 m_PivotOffset;
    private Vector2 m_CurrentRotation;
    private Vector2 m_TargetRotation;
    private int m_CurrentIdleTarget;
    private float m_Pause;
    private float m_Timer;
    private DamageFilter m_InDamageFilter = DamageFilter.AllDamageAllTeams;
    private float m_Health = 100f;
    private float m_HealthMax = 100f;

    public event HealthDelegates.OnIsAliveChanged? onIsAliveChanged { add { } remove { } }

    public event HealthDelegates.OnHealthChanged? onHealthChanged { add { } remove { } }

    public event HealthDelegates.OnHealthMaxChanged? onHealthMaxChanged { add { } remove { } }

    public Transform? currentTarget => m_Sight?.target;

    /// <summary>Setting it turns the servos, as far as their limits allow.</summary>
    public Vector2 currentRotation
    {
        get => m_CurrentRotation;
        set
        {
            m_CurrentRotation = Limit(value);
            m_HorizontalServoTransform.localRotation = Quaternion.FromEuler(0f, m_CurrentRotation.X, 0f);
            m_VerticalServoTransform.localRotation = Quaternion.FromEuler(-m_CurrentRotation.Y, 0f, 0f);
        }
    }

    /// <summary>Setting it passes it on to all of its hit boxes.</summary>
    public DamageFilter inDamageFilter
    {
        get => m_InDamageFilter;
        set
        {
            m_InDamageFilter = value;
            foreach (var hitBox in GetAllInChildren<IDamageHandler>())
                hitBox.inDamageFilter = value;
        }
    }

    /// <summary>The seeker never changes this: its death shows in <see cref="AiSeeker.state"/>.</summary>
    public bool isAlive { get; set; }

    public float health
    {
        get => m_Health;
        set
        {
            m_Health = Maths.Clamp(value, 0f, m_HealthMax);
            if (Maths.Approximately(m_Health, 0f))
                state = State.Dead;
        }
    }

    public float healthMax
    {
        get => m_HealthMax;
        set
        {
            m_HealthMax = MathF.Max(value, 0f);
            if (m_Health > m_HealthMax)
                health = m_HealthMax;
        }
    }

    public float normalisedHealth
    {
        get => m_HealthMax > 0f ? m_Health / m_HealthMax : 0f;
        set => health = m_HealthMax * value;
    }

    public virtual void AddDamage(float damage)
    {
        if (m_Health > 0f)
            health -= damage;
    }

    public void AddDamage(float damage, bool critical) => AddDamage(damage);

    public void AddDamage(float damage, IDamageSource? source) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, Hit hit) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, IDamageSource? source) => AddDamage(damage);

    public void AddDamage(float damage, bool critical, IDamageSource? source, Hit hit) => AddDamage(damage);

    public virtual void AddHealth(float h) => health += h;

    public void AddHealth(float h, IDamageSource? source) => AddHealth(h);

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_IdleTargetKey, m_CurrentIdleTarget);
        writer.WriteValue(k_PauseKey, m_Pause);
        writer.WriteValue(k_TimerKey, m_Timer);
        writer.WriteValue(k_CurrentRotKey, m_CurrentRotation);
        writer.WriteValue(k_TargetRotKey, m_TargetRotation);
        if (m_InDamageFilter != DamageFilter.AllDamageAllTeams)
            writer.WriteValue(k_InDamageFilterKey, m_InDamageFilter.value);
        writer.WriteValue(k_HealthMaxKey, m_HealthMax);
        writer.WriteValue(k_HealthKey, m_Health);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        // Now, or a start that came after the load would undo it.
        Initialise();
        if (reader.TryReadValue(k_CurrentRotKey, out Vector2 rotation))
            currentRotation = rotation;

        base.ReadProperties(reader, owner);
        if (reader.TryReadValue(k_IdleTargetKey, out int idleTarget))
            m_CurrentIdleTarget = Maths.Clamp(idleTarget, 0, m_IdleRotations.Length - 1);
        reader.TryReadValue(k_PauseKey, out m_Pause, m_Pause);
        reader.TryReadValue(k_TimerKey, out m_Timer, m_Timer);
        reader.TryReadValue(k_TargetRotKey, out m_TargetRotation, m_TargetRotation);
        if (reader.TryReadValue(k_InDamageFilterKey, out ushort filter))
            inDamageFilter = filter;
        if (reader.TryReadValue(k_HealthMaxKey, out float saved))
            healthMax = saved;
        if (reader.TryReadValue(k_HealthKey, out saved))
            health = saved;

        // One that was saved after it had drooped is disabled, and has no routine to do this.
        if (state == State.Dead)
            m_CameraLight.sceneObject.active = false;
    }

    protected override void OnStart()
    {
        Initialise();
        base.OnStart();
    }

    protected override void OnStateChanged(State from, State to)
    {
        base.OnStateChanged(from, to);
        DesignerEvent entered = to switch
        {
            State.Idle => m_OnIdle,
            State.Suspicious => m_OnSuspicious,
            State.Engaged => m_OnEngaged,
            State.Hunting => m_OnHunting,
            _ => m_OnKilled,
        };
        entered.Invoke();
    }

    protected override IEnumerator<Wait> IdleRoutine()
    {
        (m_CameraLight.colour, m_CurrentIdleTarget, m_Pause) = (m_ColourIdle, 0, 0f);
        bool isMoving = m_IdleRotations.Length > 0;
        while (true)
        {
            yield return Wait.FixedStep;
            if (CheckVisibleColliders())
                state = State.Suspicious;
            else if (isMoving && !Rest() && TurnTowards(m_IdleRotations[m_CurrentIdleTarget], m_RotationSpeedIdle))
                isMoving = ChooseNextIdleAngle();
        }
    }

    protected override IEnumerator<Wait> SuspiciousRoutine()
    {
        (m_CameraLight.colour, m_Timer, m_Pause) = (m_ColourSuspicious, m_SuspiciousTime, 0f);
        while (true)
        {
            yield return Wait.FixedStep;
            if (!CheckVisibleColliders())
                state = State.Idle;
            else if (CountDown())
                state = State.Engaged;
            else
                TurnTowards(GetRotationToTarget(), m_RotationSpeedHostile);
        }
    }

    protected override IEnumerator<Wait> EngagedRoutine()
    {
        (m_CameraLight.colour, m_Pause) = (m_ColourEngaged, 0f);
        while (true)
        {
            yield return Wait.FixedStep;
            if (CheckVisibleColliders())
                TurnTowards(GetRotationToTarget(), m_RotationSpeedHostile);
            else
                state = State.Hunting;
        }
    }

    protected override IEnumerator<Wait> HuntingRoutine()
    {
        (m_CameraLight.colour, m_Timer, m_Pause) = (m_ColourSuspicious, m_HuntingTime, 0f);
        m_TargetRotation = GetRandomRotation();
        while (true)
        {
            yield return Wait.FixedStep;
            if (CheckVisibleColliders())
                state = State.Engaged;
            else if (CountDown())
                state = State.Idle;
            else if (!Rest() && TurnTowards(m_TargetRotation, m_RotationSpeedHostile))
                (m_Pause, m_TargetRotation) = (m_PauseHostile, GetRandomRotation());
        }
    }

    protected override IEnumerator<Wait> DeadRoutine()
    {
        m_CameraLight.sceneObject.active = false;
        Vector2 goal = m_CurrentRotation with { Y = m_MinAngles.Y };
        while (!Maths.Approximately(m_CurrentRotation.Y, goal.Y))
        {
            yield return Wait.FixedStep;
            TurnTowards(goal, m_RotationSpeedHostile);
        }

        enabled = false;
    }

    private void Initialise()
    {
        if (m_Sight is not null)
            return;

        m_Sight = new SeekerSight(m_LookTransform, m_MinAngles, m_MaxAngles);
        m_IdleRotations = Array.ConvertAll(m_IdleRotations, Limit);
        if (m_IdleRotations is [var first, ..])
            currentRotation = first;
        else
            Log.Error("The seeker has no idle rotations", this);

        m_PivotOffset = transform.PointToLocal(m_LookTransform.position);
        inDamageFilter = DamageFilter.AllDamageAllTeams;
        healthMax = m_StartingHealth;
        health = m_StartingHealth;
    }

    private bool CheckVisibleColliders() => m_Sight?.Look(m_DetectionRange) ?? false;

    private Vector2 GetRotationToTarget()
    {
        Vector3 offset = transform.PointToLocal(currentTarget!.position) - m_PivotOffset;
        Vector3 angles = Quaternion.FromTo(Vector3.Forward, offset).eulerAngles;
        return Limit(new Vector2(Maths.DeltaAngle(0f, angles.Y), -Maths.DeltaAngle(0f, angles.X)));
    }

    private Vector2 GetRandomRotation() =>
        new(Rng.Range(m_MinAngles.X, m_MaxAngles.X), Rng.Range(m_MinAngles.Y, m_MaxAngles.Y));

    private Vector2 Limit(Vector2 angles) =>
        new(Maths.Clamp(angles.X, m_MinAngles.X, m_MaxAngles.X), Maths.Clamp(angles.Y, m_MinAngles.Y, m_MaxAngles.Y));

    /// <summary>Answers whether it has arrived.</summary>
    private bool TurnTowards(Vector2 goal, float speed)
    {
        currentRotation = Vector2.MoveTowards(m_CurrentRotation, goal, speed * Clock.frameTime);
        return Maths.Approximately(m_CurrentRotation.X, goal.X) && Maths.Approximately(m_CurrentRotation.Y, goal.Y);
    }

    /// <summary>Spends this step on a pause, and answers false when there is none left.</summary>
    private bool Rest()
    {
        bool isResting = m_Pause > 0f;
        m_Pause = MathF.Max(m_Pause - Clock.frameTime, 0f);
        return isResting;
    }

    /// <summary>Answers whether the state's time is up.</summary>
    private bool CountDown() => (m_Timer -= Clock.frameTime) <= 0f;

    /// <summary>Answers false when there is no other to go to.</summary>
    private bool ChooseNextIdleAngle()
    {
        if (m_IdleRotations.Length == 1)
            return false;

        (m_Pause, m_CurrentIdleTarget) = (m_PauseIdle, (m_CurrentIdleTarget + 1) % m_IdleRotations.Length);
        return true;
    }
}
