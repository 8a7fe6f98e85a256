namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Stands for one of its connection's condition groups.</summary>
public sealed class ConditionGroupCondition : MotionGraphCondition
{
    /// <summary>The connection that holds the group.</summary>
    [Designer] internal MotionGraphConnection m_Connection = null!;

    /// <summary>The group's identifier; 0 for none.</summary>
    [Designer] internal int m_ID;

    private int m_Index = -1;

    public int id
    {
        get => m_ID;
        set => m_ID = value;
    }

    public override void Initialise(IMotionController c)
    {
        base.Initialise(c);
        if (m_ID != 0)
            m_Index = m_Connection.m_ConditionGroups.FindIndex(group => group.id == m_ID);
    }

    public override bool CheckCondition(MotionGraphConnectable connectable) =>
        m_Index != -1 && m_Connection.conditionGroups[m_Index].CheckConditions();
}
