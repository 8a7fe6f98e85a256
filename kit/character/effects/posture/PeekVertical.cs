using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS;

/// <summary>Raises or lowers the view, to peek over or under cover.</summary>
public sealed class PeekVertical : PostureEffect
{
    /// <summary>Metres of a full peek, 0..1.</summary>
    [Designer] internal float m_PeekDistance = 0.15f;

    /// <summary>How fast the peek changes, 0..1.</summary>
    [Designer] internal float m_PeekSpeed = 0.4f;

    /// <summary>The speed above which a peek is dropped, up to 50; 0 for no limit.</summary>
    [Designer] internal float m_MaxMoveSpeed = 5.5f;

    /// <summary>The graph's switch that allows peeking.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Switch)]
    [Designer] internal string m_MotionGraphKey = "CanPeek";

    private SwitchParameter? m_CanPeekSwitch;
    private float m_PeekVelocity;

    /// <summary>From -1 for fully down to 1 for fully up.</summary>
    public float currentPeek { get; private set; }

    /// <inheritdoc cref="currentPeek"/>
    public float targetPeek { get; private set; }

    public void SetPeek(float amount)
    {
        if (m_CanPeekSwitch is not { on: false })
            targetPeek = Maths.Clamp(amount, -1f, 1f);
    }

    public void ResetPeek() => targetPeek = 0f;

    public override void UpdateTransform()
    {
        if (m_MaxMoveSpeed > 1e-4f && IsFasterThan(m_MaxMoveSpeed))
            ResetPeek();
        if (Maths.Approximately(currentPeek, targetPeek))
            return;

        currentPeek = Approach(currentPeek, targetPeek, ref m_PeekVelocity, m_PeekSpeed);
        position = Vector3.Up * (currentPeek * m_PeekDistance);
    }

    protected override void OnValidate() => m_MaxMoveSpeed = Maths.Clamp(m_MaxMoveSpeed, 0f, 50f);

    protected override void OnStart()
    {
        m_CanPeekSwitch = FindSwitch(m_MotionGraphKey);
        m_CanPeekSwitch?.onValueChanged += OnCanPeekChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetPeek();
    }

    private void OnCanPeekChanged(bool canPeek)
    {
        if (!canPeek)
            ResetPeek();
    }
}
