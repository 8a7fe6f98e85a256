using VeskFPS.CharacterMotion.Parameters;

namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares two parameters of one kind.</summary>
public abstract class ParameterPairCondition<T> : MotionGraphCondition where T : MotionGraphParameter
{
    /// <summary>The left side.</summary>
    [Designer] internal T? m_PropertyA;

    /// <summary>The right side.</summary>
    [Designer] internal T? m_PropertyB;

    public sealed override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_PropertyA is not null && m_PropertyB is not null && Compare(m_PropertyA, m_PropertyB);

    protected abstract bool Compare(T left, T right);
}
