using VeskFPS.CharacterMotion;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>
/// Bobs the head or a held item in step with the feet. The head-bob setting divides the bob between the two, and the
/// item moves against the head, so it looks the same on screen at any setting.
/// </summary>
public sealed class PositionBob() : SavedAdditiveEffect(bypassRotation: true)
{
    /// <summary>The shape; none for the default one.</summary>
    [Designer] internal PositionBobData? m_BobData;

    /// <summary>Which share of the bob this is.</summary>
    [Designer] internal BobType m_BobType;

    /// <summary>The step rate below which there is no bob, 0..5.</summary>
    [Designer] internal float m_MinLerpSpeed = 0.5f;

    /// <summary>The step rate from which the bob is full, 0.25..10.</summary>
    [Designer] internal float m_MaxLerpSpeed = 2f;

    private static readonly VeskSerializationKey k_WeightKey = new("weight");

    private MotionController? m_Controller;
    private float m_Share;
    private float m_Weight = 1f;
    private float m_TargetWeight;

    public enum BobType
    {
        Head,
        Item,
    }

    public override void UpdateTransform()
    {
        if (m_Controller is null || m_BobData is null)
            return;

        m_TargetWeight = m_Controller.IsStepping(m_MinLerpSpeed) ? 1f : 0f;
        float fade = m_Weight * m_Weight * m_Controller.smoothedStepRate.Ramp(m_MinLerpSpeed, m_MaxLerpSpeed);
        float share = m_BobType == BobType.Head ? m_Share : -m_Share;
        position = new Vector3(m_BobData.GetBobPositionAtTime(m_Controller.stepCounter) * (fade * share), 0f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BobData ??= new PositionBobData();
    }

    protected override void OnEnable()
    {
        m_Controller = GetInParents<MotionController>();
        FpsSettings.gameplay.onHeadBobChanged += OnHeadBobSettingsChanged;
        OnHeadBobSettingsChanged(FpsSettings.gameplay.headBob);
    }

    protected override void OnFixedStep() => m_Weight = Stepping.FadeWeight(m_Weight, m_TargetWeight);

    protected override void OnDisable()
    {
        base.OnDisable();
        FpsSettings.gameplay.onHeadBobChanged -= OnHeadBobSettingsChanged;
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_WeightKey, ref m_Weight, 0f, 1f);

    private void OnHeadBobSettingsChanged(float headWeight)
    {
        m_Share = m_BobType == BobType.Head ? headWeight : 1f - headWeight;
        if (m_Share > 0f && m_Controller is not null)
            Register();
        else
            Unregister();
    }
}
