namespace VeskFPS.CharacterMotion.MotionData;

/// <inheritdoc cref="IMotionDataReference"/>
public struct BoolDataReference(bool constant) : IMotionDataReference
{
    /// <summary>The shared item, if it refers to one.</summary>
    [Designer] internal BoolData? m_Data;

    /// <summary>Its value otherwise.</summary>
    [Designer] internal bool m_Value = constant;

    public readonly bool value => m_Data?.value ?? m_Value;

    public static implicit operator BoolDataReference(bool constant) => new(constant);

    public static implicit operator BoolDataReference(BoolData data) => new() { m_Data = data };

    public void CheckReference(IMotionGraphMap map) => m_Data = map.Swap(m_Data);
}
