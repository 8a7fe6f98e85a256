namespace VeskFPS.CharacterMotion.MotionData;

/// <inheritdoc cref="IMotionDataReference"/>
public struct IntDataReference(int constant) : IMotionDataReference
{
    /// <summary>The shared item, if it refers to one.</summary>
    [Designer] internal IntData? m_Data;

    /// <summary>Its value otherwise.</summary>
    [Designer] internal int m_Value = constant;

    public readonly int value => m_Data?.value ?? m_Value;

    public static implicit operator IntDataReference(int constant) => new(constant);

    public static implicit operator IntDataReference(IntData data) => new() { m_Data = data };

    /// <summary>Clamps its own constant, and never a shared item.</summary>
    public void ClampValue(int min, int max) => m_Value = Maths.Clamp(m_Value, min, max);

    public void CheckReference(IMotionGraphMap map) => m_Data = map.Swap(m_Data);
}
