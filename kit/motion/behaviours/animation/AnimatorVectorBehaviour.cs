namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Tells an animator in every step how much the character goes forwards and sideways.</summary>
public abstract class AnimatorVectorBehaviour : AnimatorBehaviour
{
    /// <summary>The float parameter for forwards.</summary>
    [Designer] internal string m_ForwardParamName = "forward";

    /// <summary>The float parameter for to the right.</summary>
    [Designer] internal string m_StrafeParamName = "strafe";

    private AnimationName m_Forward;
    private AnimationName m_Strafe;

    /// <summary>With x to the right and y forward.</summary>
    protected abstract Vector2 vector { get; }

    public override void Update()
    {
        animator?.Set(m_Forward, vector.Y);
        animator?.Set(m_Strafe, vector.X);
    }

    protected override bool HashNames()
    {
        (m_Forward, m_Strafe) = (m_ForwardParamName, m_StrafeParamName);
        return true;
    }
}
