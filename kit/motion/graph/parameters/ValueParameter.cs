namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A parameter that holds a number or a vector.</summary>
public abstract class ValueParameter<T> : MotionGraphParameter where T : struct
{
    /// <summary>Its value at first, and after a reset.</summary>
    [Designer] internal T m_StartingValue;

    private bool m_Reset = true;
    private T m_Value;

    public event Action<T>? onValueChanged;

    /// <summary>A change too small to count is not stored.</summary>
    public T value
    {
        get
        {
            if (m_Reset)
                (m_Reset, m_Value) = (false, m_StartingValue);
            return m_Value;
        }
        set
        {
            m_Reset = false;
            if (AreEqual(value, m_Value))
                return;

            m_Value = value;
            onValueChanged?.Invoke(value);
        }
    }

    public override void ResetValue()
    {
        m_Reset = true;
        if (!AreEqual(m_Value, m_StartingValue))
            onValueChanged?.Invoke(m_StartingValue);
    }

    protected abstract bool AreEqual(T first, T second);
}
