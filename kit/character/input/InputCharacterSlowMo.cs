using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Toggles the slow motion on its object with the Ability button.</summary>
public sealed class InputCharacterSlowMo : CharacterInputBase
{
    /// <summary>The speed of time while slowed, 0.01..2.</summary>
    [Designer] internal float m_TimeScale = 0.25f;

    /// <summary>Charge used in a real second.</summary>
    [Designer] internal float m_DrainRate = 0.5f;

    private ISlowMoSystem? m_SlowMoSystem;

    protected override void OnValidate()
    {
        m_TimeScale = Maths.Clamp(m_TimeScale, 0.01f, 2f);
        m_DrainRate = MathF.Max(m_DrainRate, 0f);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_SlowMoSystem = Get<ISlowMoSystem>();
    }

    protected override void UpdateInput()
    {
        if (!m_SlowMoSystem.Exists() || !GetButtonDown(FpsInputButton.Ability))
            return;

        if (m_SlowMoSystem.isTimeScaled)
            m_SlowMoSystem.ResetTimescale();
        else
            m_SlowMoSystem.SetTimeScale(m_TimeScale, m_DrainRate);
    }
}
