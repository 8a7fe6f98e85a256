namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>A cast along the character's motion or input.</summary>
public abstract class LookaheadCondition : CastCondition
{
    /// <summary>What the cast follows.</summary>
    [Designer] internal LookaheadType m_Lookahead;

    /// <summary>Seconds of motion to look ahead for a velocity, and metres for a direction.</summary>
    [Designer] internal float m_MultiplyValue = 1f;

    protected sealed override CastVector? GetCastVector() => CastVector.Ahead(controller, m_Lookahead, m_MultiplyValue);
}
