namespace VeskFPS.CharacterMotion.MotionData;

/// <inheritdoc cref="IMotionDataReference"/>
public struct FloatDataReference(float constant) : IMotionDataReference
{
    /// <summary>The shared item, if it refers to one.</summary>
    [Designer] internal FloatData? m_Data;

    /// <summary>Its value otherwise.</summary>
    [Designer] internal float m_Value = constant;

    public readonly float value => m_Data?.value ?? m_Value;

    public static implicit operator FloatDataReference(float constant) => new(constant);

    public static implicit operator FloatDataReference(FloatData data) => new() { m_Data = data };

    /// <summary>Clamps its own constant, and never a shared item.</summary>
    public void ClampValue(float min, float max) => m_Value = Maths.Clamp(m_Value, min, max);

    public void CheckReference(IMotionGraphMap map) => m_Data = map.Swap(m_Data);
}
