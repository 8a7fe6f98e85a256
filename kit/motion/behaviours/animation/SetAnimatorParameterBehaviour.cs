namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Sets one of an animator's parameters as its owner is entered or left.</summary>
public abstract class SetAnimatorParameterBehaviour : AnimatorBehaviour
{
    /// <summary>The animator's parameter. Without a name the behaviour is disabled for good.</summary>
    [Designer] internal string m_ParameterName = "";

    protected AnimationName parameter { get; private set; }

    protected sealed override bool HashNames()
    {
        parameter = m_ParameterName;
        return !string.IsNullOrWhiteSpace(m_ParameterName);
    }
}
