/*
 * Lends its own stride length to the controller while active and puts the earlier one back on
 * exit, doing nothing where the controller is no ICharacterStepTracker.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Has the character count its steps while its owner is active.</summary>
[MotionGraphElement("Character/TrackSteps", "TrackStepsBehaviour")]
public sealed class TrackStepsBehaviour : MotionGraphBehaviour
{
    /// <summary>Metres to a step.</summary>
    [Designer] internal float m_StrideLength = 3f;

    private float m_OldStrideLength;

    private ICharacterStepTracker? tracker => controller as ICharacterStepTracker;

    /// <summary>
    /// Must be read before the first Update overwrites it, or OnExit would restore m_StrideLength.
    /// </summary>
    public override void OnEnter() => m_OldStrideLength = tracker?.strideLength ?? 0f;

    public override void Update() => tracker?.strideLength = m_StrideLength;

    public override void OnExit() => tracker?.strideLength = m_OldStrideLength;

    protected override void OnValidate() => m_StrideLength = Maths.Clamp(m_StrideLength, 0.5f, 100f);
}
