using System.Runtime.InteropServices;

namespace VeskFPS.CharacterMotion;

/// <summary>A transition from a node to a sibling, or from a graph to one of its children.</summary>
public sealed class MotionGraphConnection : MotionGraphAsset
{
    /// <summary>The node that it leaves.</summary>
    [Designer] internal MotionGraphConnectable m_Source = null!;

    /// <summary>The node that it leads to.</summary>
    [Designer] internal MotionGraphConnectable m_Destination = null!;

    /// <summary>Whether all of the conditions must hold, or any.</summary>
    [Designer] internal ConditionRequirements m_TransitionOn;

    /// <summary>Tested in order, and no further than decides it. Without any it never passes.</summary>
    [Designer] internal List<MotionGraphCondition> m_Conditions = [];

    /// <summary>Bracketed conditions, which count only where a condition refers to them.</summary>
    [Designer] internal List<MotionGraphConditionGroup> m_ConditionGroups = [];

    public MotionGraphConnectable source => m_Source;

    public MotionGraphConnectable destination => m_Destination;

    public List<MotionGraphCondition> conditions => m_Conditions;

    /// <summary>The groups themselves and not copies, since evaluating one changes it.</summary>
    public Span<MotionGraphConditionGroup> conditionGroups => CollectionsMarshal.AsSpan(m_ConditionGroups);

    public bool isValid => m_Source.Exists() && m_Destination.Exists()
        && (m_Destination.parent == m_Source.parent || m_Destination.parent == m_Source);

    /// <summary>Its own conditions, and then those of its groups.</summary>
    internal IEnumerable<MotionGraphCondition> allConditions =>
        m_Conditions.Concat(m_ConditionGroups.SelectMany(group => group.conditions));

    public void Initialise(IMotionController c)
    {
        foreach (var condition in m_Conditions)
            condition.Initialise(c);
        foreach (ref var group in conditionGroups)
            group.Initialise(c);
    }

    public bool CheckConditions()
    {
        if (m_Destination is MotionGraphState { active: true })
            return false;

        foreach (ref var group in conditionGroups)
            group.ResetGroup();
        return Evaluate(m_Conditions, m_TransitionOn);
    }

    /// <summary>Tests its own list or a group's. An empty list is false.</summary>
    internal bool Evaluate(List<MotionGraphCondition> list, ConditionRequirements requirements)
    {
        bool decisive = requirements == ConditionRequirements.AnyTrue;
        foreach (var condition in list)
        {
            if (condition.CheckCondition(m_Source) == decisive)
                return decisive;
        }

        return !decisive && list.Count > 0;
    }

    protected override void OnValidate()
    {
        ValidateAll(m_Conditions);
        foreach (ref var group in conditionGroups)
            ValidateAll(group.conditions);
    }
}
