namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A cast along the character's motion or input, which reports its hit.</summary>
public abstract class EnhancedLookaheadCondition : EnhancedCondition
{
    /// <summary>What the cast follows.</summary>
    [Designer] internal LookaheadType m_Lookahead;

    /// <summary>Seconds of motion to look ahead for a velocity, and metres for a direction.</summary>
    [Designer] internal float m_MultiplyValue = 1f;

    protected sealed override CastVector? GetCastVector() => CastVector.Ahead(controller, m_Lookahead, m_MultiplyValue);
}
