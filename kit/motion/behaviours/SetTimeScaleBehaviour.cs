namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Slows time through the character's slow motion while its owner is active.</summary>
[MotionGraphElement("Misc/SetTimeScale", "SetTimeScaleBehaviour")]
public sealed class SetTimeScaleBehaviour : MotionGraphBehaviour
{
    /// <summary>The scale that time runs at.</summary>
    [Designer] internal float m_TimeScale = 0.5f;

    /// <summary>Charge used in a real second.</summary>
    [Designer] internal float m_ChargeDrain = 0.2f;

    private ISlowMoSystem? m_SlowMoSystem;

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_SlowMoSystem = controller.Get<ISlowMoSystem>();
    }

    public override void OnEnter() => m_SlowMoSystem.OrNone()?.SetTimeScale(m_TimeScale, m_ChargeDrain);

    public override void OnExit() => m_SlowMoSystem.OrNone()?.ResetTimescale();
}
