namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Makes the character crouch or stand up.</summary>
[MotionGraphElement("Character/SetTargetHeight", "SetTargetHeightBehaviour")]
public sealed class SetTargetHeightBehaviour : MotionGraphBehaviour
{
    /// <summary>When it sets the height.</summary>
    [Designer] internal When m_When = When.EnterOnly;

    /// <summary>The share of the standing height to take on entry.</summary>
    [Designer] internal float m_OnEnterValue = 1f;

    /// <summary>The share of the standing height to take on exit.</summary>
    [Designer] internal float m_OnExitValue = 1f;

    /// <summary>Seconds that the head takes for a metre.</summary>
    [Designer] internal float m_ResizeDuration = 0.25f;

    /// <summary>The end of the capsule that stays in place.</summary>
    [Designer] internal CharacterResizePoint m_FromPoint;

    public enum When
    {
        EnterAndExit,
        EnterOnly,
        ExitOnly,
    }

    public override void OnEnter()
    {
        if (m_When != When.ExitOnly)
            controller.SetHeightMultiplier(m_OnEnterValue, m_ResizeDuration, m_FromPoint);
    }

    public override void OnExit()
    {
        if (m_When != When.EnterOnly)
            controller.SetHeightMultiplier(m_OnExitValue, m_ResizeDuration, m_FromPoint);
    }

    protected override void OnValidate()
    {
        m_OnEnterValue = Maths.Clamp(m_OnEnterValue, 0.25f, 2f);
        m_OnExitValue = Maths.Clamp(m_OnExitValue, 0.25f, 2f);
        m_ResizeDuration = Maths.Clamp(m_ResizeDuration, 0f, 10f);
    }
}
