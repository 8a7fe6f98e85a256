namespace VeskFPS.WieldableTools;

/// <summary>Fills steps of the wielder's shield.</summary>
public sealed class ShieldBoosterToolAction : OneShotToolAction
{
    /// <summary>How many steps each use fills.</summary>
    [Designer] internal int m_StepCount = 1;

    private IShieldManager? m_ShieldManager;

    protected override void OnValidate() => m_StepCount = Maths.Clamp(m_StepCount, 1, 100);

    protected override bool Prepare() => (m_ShieldManager = tool.wielder?.Get<IShieldManager>()) is not null;

    protected override void Fire() => m_ShieldManager?.FillShieldSteps(m_StepCount);
}
