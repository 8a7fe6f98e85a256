namespace Highseat.Engine;

/// <summary>One animator's values for its controller's parameters. Every kind is held as a float.</summary>
internal sealed class ParameterValues(AnimationController controller)
{
    private readonly float[] m_Values = [.. controller.parameters.Select(parameter => parameter.initial)];
    private readonly List<AnimationTransition> m_Taken = [];

    public float this[int index] => m_Values[index];

    /// <summary>An unknown name reads as 0.</summary>
    public float Read(AnimationName name) => controller.TryFindParameter(name, out int index) ? m_Values[index] : 0f;

    /// <summary>An unknown name is ignored, and so is a value that would spoil every pose after it.</summary>
    public void Write(AnimationName name, float value)
    {
        if (float.IsFinite(value) && controller.TryFindParameter(name, out int index))
            m_Values[index] = value;
    }

    public void Reset()
    {
        for (int i = 0; i < m_Values.Length; i++)
            m_Values[i] = controller.parameters[i].initial;
    }

    /// <summary>Its triggers stay set until <see cref="ConsumeTriggers"/>, so that every layer sees them.</summary>
    public void NoteTaken(AnimationTransition transition) => m_Taken.Add(transition);

    public void ConsumeTriggers()
    {
        foreach (AnimationTransition transition in m_Taken)
        {
            foreach (AnimationCondition condition in transition.conditions)
            {
                if (controller.parameters[condition.parameterIndex].kind == AnimationParameterKind.Trigger)
                    m_Values[condition.parameterIndex] = 0f;
            }
        }

        m_Taken.Clear();
    }
}
