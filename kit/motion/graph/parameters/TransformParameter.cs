namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>Something in the scene that the graph acts on, such as a ladder or a body of water.</summary>
[MotionGraphElement("Transform", "Transform")]
public sealed class TransformParameter : MotionGraphParameter
{
    /// <summary>What it refers to at first.</summary>
    [Designer] internal Transform? m_Value;

    public event Action<Transform?>? onValueChanged;

    /// <summary>None once the transform is destroyed.</summary>
    public Transform? value
    {
        get => m_Value.OrNone();
        set
        {
            if (value == m_Value)
                return;

            m_Value = value;
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Clears it without telling the listeners.</summary>
    public override void ResetValue() => m_Value = null;
}
