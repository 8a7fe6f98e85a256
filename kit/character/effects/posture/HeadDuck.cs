using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Lowers the view while a jump is being charged.</summary>
public sealed class HeadDuck : PostureEffect
{
    /// <summary>The graph's parameter for the charge, which counts from 0 to 1.</summary>
    [MotionGraphParameterKey(MotionGraphParameterType.Float)]
    [Designer] internal string m_JumpChargeKey = "jumpCharge";

    /// <summary>Metres of a full duck.</summary>
    [Designer] internal float m_DuckHeight = 0.05f;

    private const float k_Response = 10f;

    private static readonly VeskSerializationKey k_DuckKey = new("duck");

    private float m_CurrentDuck;
    private float m_TargetDuck;

    /// <summary>From 0 to 1. It takes some frames to read back as it was set.</summary>
    public float duckAmount
    {
        get => m_CurrentDuck;
        set => m_TargetDuck = Maths.Clamp01(value);
    }

    public override void UpdateTransform()
    {
        m_CurrentDuck = Maths.Lerp(m_CurrentDuck, m_TargetDuck, k_Response * Clock.frameTime);
        if (MathF.Abs(m_TargetDuck - m_CurrentDuck) < 0.001f)
            m_CurrentDuck = m_TargetDuck;
        position = Vector3.Down * (m_CurrentDuck * m_DuckHeight);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        motionController?.motionGraph.GetFloatProperty(m_JumpChargeKey)?.onValueChanged += OnJumpChargeChanged;
    }

    protected override void KeepValues(SavedValues values) => values.Keep(k_DuckKey, ref m_CurrentDuck, 0f, 1f);

    private void OnJumpChargeChanged(float charge) => duckAmount = charge;
}
