using VeskCC;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Tests whether a cast from the character hits anything. Subclasses give its vector and its shape.</summary>
public abstract class CastCondition : MotionGraphCondition
{
    /// <summary>The layers that the cast can hit.</summary>
    [Designer] internal LayerMask m_LayerMask = PhysicsFilter.Masks.CharacterBlockers;

    /// <summary>Whether it holds on a hit, rather than on a miss.</summary>
    [Designer] internal bool m_DoesHit = true;

    public sealed override bool CheckCondition(MotionGraphConnectable connectable)
    {
        Hit hit = default;
        bool holds = GetCastVector() is { } cast && Cast(cast.vector, cast.space, out hit) == m_DoesHit;
        Report(hit);
        return holds;
    }

    /// <summary>None when there is nothing to cast along, which makes the condition false either way.</summary>
    protected abstract CastVector? GetCastVector();

    protected abstract bool Cast(Vector3 vector, CastSpace space, out Hit hit);

    /// <summary>Given the hit of every test; an empty one after a miss, or when nothing was cast.</summary>
    protected virtual void Report(in Hit hit)
    {
    }
}
