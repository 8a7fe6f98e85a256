namespace VeskFPS.WieldableTools;

/// <summary>Sets a trigger of the first animator below it.</summary>
public sealed class AnimatorTriggerToolAction : OneShotToolAction
{
    /// <summary>The trigger's name.</summary>
    [Designer] internal string m_ParameterKey = "";

    private Animator? m_Animator;

    public override bool isValid => base.isValid && !string.IsNullOrWhiteSpace(m_ParameterKey);

    protected override bool Prepare() => (m_Animator = GetInChildren<Animator>()) is not null;

    protected override void Fire() => m_Animator?.Trigger(m_ParameterKey);
}
