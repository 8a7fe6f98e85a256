namespace VeskFPS.CharacterMotion;

/// <summary>A bracket of conditions inside a connection. It is worked out at most once in each test of that.</summary>
public struct MotionGraphConditionGroup(string name, MotionGraphConnection connection)
{
    /// <summary>Unique in its connection.</summary>
    [Designer] internal string m_Name = name;

    /// <summary>Whether all of the conditions must hold, or any.</summary>
    [Designer] internal ConditionRequirements m_TransitionOn;

    /// <summary>Tested in order. Without any the group is false.</summary>
    [Designer] internal List<MotionGraphCondition> m_Conditions = [];

    /// <summary>What a condition refers to it by. It comes from the name, so that every bake gives the same.</summary>
    [Designer] internal int m_ID = StableHash.Of(name);

    /// <summary>The connection that holds it.</summary>
    [Designer] internal MotionGraphConnection m_Connection = connection;

    private GroupState m_GroupState;

    private enum GroupState
    {
        Unchecked,
        Checking,
        CheckedTrue,
        CheckedFalse,
    }

    public readonly int id => m_ID;

    public readonly string name => m_Name;

    public readonly MotionGraphConnection connection => m_Connection;

    public readonly List<MotionGraphCondition> conditions => m_Conditions;

    public readonly void Initialise(IMotionController c)
    {
        foreach (var condition in m_Conditions)
            condition.Initialise(c);
    }

    public void ResetGroup() => m_GroupState = GroupState.Unchecked;

    /// <summary>A group that refers to itself reads as false there.</summary>
    public bool CheckConditions()
    {
        if (m_GroupState == GroupState.Unchecked)
        {
            m_GroupState = GroupState.Checking;
            bool holds = m_Connection.Evaluate(m_Conditions, m_TransitionOn);
            m_GroupState = holds ? GroupState.CheckedTrue : GroupState.CheckedFalse;
        }

        return m_GroupState == GroupState.CheckedTrue;
    }
}
