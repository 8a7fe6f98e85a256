using VeskCC;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using static VeskFPS.CharacterMotion.Conditions.VelocityConditionBase;

namespace Highseat.Content;

/// <summary>Short forms of the conditions that graphs use most. Each use gives a new one.</summary>
public static class If
{
    public static MotionGraphCondition Completed => new CompletedCondition();

    public static MotionGraphCondition Grounded => new GroundContactCondition { m_Comparison = true };

    public static MotionGraphCondition Airborne => new GroundContactCondition { m_Comparison = false };

    /// <summary>
    /// Has touched the ground. Being grounded is not enough: the first centimetres of a jump still are.
    /// </summary>
    public static MotionGraphCondition Landed =>
        All(Grounded, new CollisionFlagsCondition { m_Filter = VeskCharacterCollisionFlags.Below });

    public static MotionGraphCondition CanStand => new HeightRestrictionCondition();

    public static MotionGraphCondition CannotStand => new HeightRestrictionCondition { m_Blocked = true };

    public static MotionGraphCondition Any(params MotionGraphCondition[] members) =>
        new Bracket(ConditionRequirements.AnyTrue, members);

    public static MotionGraphCondition All(params MotionGraphCondition[] members) =>
        new Bracket(ConditionRequirements.AllTrue, members);

    public static MotionGraphCondition On(SwitchParameter parameter) => new SwitchCondition { m_Property = parameter };

    public static MotionGraphCondition Off(SwitchParameter parameter) =>
        new SwitchCondition { m_Property = parameter, m_CompareValue = false };

    public static MotionGraphCondition Fired(TriggerParameter trigger) => new TriggerCondition { m_Property = trigger };

    public static MotionGraphCondition Holds(TransformParameter parameter) =>
        new TransformCondition { m_Property = parameter };

    public static MotionGraphCondition Lacks(TransformParameter parameter) =>
        new TransformCondition { m_Property = parameter, m_IsNull = true };

    public static MotionGraphCondition NotZero(VectorParameter parameter) =>
        new VectorCondition { m_Property = parameter, m_ComparisonType = ComparisonType.GreaterThan };

    /// <summary>The node that the connection leaves has been active for so long.</summary>
    public static MotionGraphCondition After(float seconds) => new ElapsedTimeCondition { m_TimeoutValue = seconds };

    /// <summary>
    /// So long has passed since a recorded time. A load can leave that time in the future, which counts too.
    /// </summary>
    public static MotionGraphCondition CooledDown(FloatParameter since, float seconds) => Any(
        new CompareTimeCondition { m_TimeValue = since, m_CompareValue = seconds },
        new CompareTimeCondition { m_TimeValue = since, m_ComparisonType = CompareTimeCondition.Comparison.Less });

    public static MotionGraphCondition AirborneFor(float seconds) => new AirTimeCondition { m_CompareValue = seconds };

    /// <param name="share">Of a full push forwards; negative for backwards.</param>
    public static MotionGraphCondition ForwardInputOver(float share) =>
        ForwardInput(InputVectorCondition.Comparison.GreaterThan, share);

    /// <inheritdoc cref="ForwardInputOver"/>
    public static MotionGraphCondition ForwardInputUnder(float share) =>
        ForwardInput(InputVectorCondition.Comparison.LessThan, share);

    public static MotionGraphCondition RisingFasterThan(float speed) =>
        Velocity(VelocityType.VerticalVelocity, ComparisonType.GreaterThan, speed);

    public static MotionGraphCondition FallingFasterThan(float speed) =>
        Velocity(VelocityType.VerticalVelocity, ComparisonType.LessThan, -speed);

    /// <param name="speed">Level metres per second.</param>
    public static MotionGraphCondition FasterThan(float speed) =>
        Velocity(VelocityType.HorizontalSpeed, ComparisonType.GreaterThan, speed);

    /// <inheritdoc cref="FasterThan"/>
    public static MotionGraphCondition SlowerThan(float speed) =>
        Velocity(VelocityType.HorizontalSpeed, ComparisonType.LessThan, speed);

    private static VelocityCondition Velocity(VelocityType part, ComparisonType comparison, float value) =>
        new() { m_VelocityType = part, m_ComparisonType = comparison, m_CompareValue = value };

    private static InputVectorCondition ForwardInput(InputVectorCondition.Comparison comparison, float share) =>
        new()
        {
            m_Compare = InputVectorCondition.InputComponent.InputY,
            m_Comparison = comparison,
            m_CompareValue = share,
        };

    /// <summary>A condition group that has not been given to its connection yet.</summary>
    internal sealed class Bracket(ConditionRequirements requirements, MotionGraphCondition[] members)
        : MotionGraphCondition
    {
        public ConditionRequirements requirements { get; } = requirements;

        public MotionGraphCondition[] members { get; } = members;
    }
}
