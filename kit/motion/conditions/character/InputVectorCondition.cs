namespace VeskFPS.CharacterMotion.Conditions;

/// <summary>Compares a part of the movement input with a constant.</summary>
[MotionGraphElement("Character/Input Vector", "Input Vector")]
public sealed class InputVectorCondition : MotionGraphCondition
{
    /// <summary>The part of the input: y is forward, x to the right.</summary>
    [Designer] internal InputComponent m_Compare;

    /// <summary>In 0..1 for the magnitude, otherwise in -1..1.</summary>
    [Designer] internal float m_CompareValue = 0.5f;

    /// <summary>How the input must relate to that.</summary>
    [Designer] internal Comparison m_Comparison;

    public enum InputComponent
    {
        Magnitude,
        InputY,
        InputX,
        AbsoluteY,
        AbsoluteX,
    }

    public enum Comparison
    {
        GreaterThan,
        LessThan,
    }

    public override bool CheckCondition(MotionGraphConnectable connectable)
    {
        var input = controller.inputMoveDirection * controller.inputMoveScale;
        float value = m_Compare switch
        {
            InputComponent.InputY => input.Y,
            InputComponent.InputX => input.X,
            InputComponent.AbsoluteY => MathF.Abs(input.Y),
            InputComponent.AbsoluteX => MathF.Abs(input.X),
            _ => controller.inputMoveScale,
        };
        return m_Comparison == Comparison.GreaterThan ? value > m_CompareValue : value < m_CompareValue;
    }

    protected override void OnValidate() =>
        m_CompareValue = Maths.Clamp(m_CompareValue, m_Compare == InputComponent.Magnitude ? 0f : -1f, 1f);
}
