/*
 * Adds up two kinds of shake and turns the sum into a small offset and twist of noise. Blasts
 * arrive through DoShake and run as a timed rise and fall; continuous shake arrives through
 * DoShakeContinuous as a target that is followed smoothly. UpdateTransform advances both by one
 * frame and sets position and rotation, which the additive transform handler can read while this
 * component is enabled.
 */
using VeskCC;

namespace VeskFPS;

/// <summary>Turns the shakes that reach it into a trembling of the view.</summary>
public sealed class CameraShake : ShakeHandler, IAdditiveTransform
{
    /// <summary>Metres along each axis at strength 1.</summary>
    [Designer] internal Vector3 m_ShakeDistance = new(0.002f, 0.002f, 0f);

    /// <summary>Degrees about each axis at strength 1.</summary>
    [Designer] internal Vector3 m_ShakeTwist = new(1f, 1f, 5f);

    /// <summary>How fast continuous shake follows a change, 0..1.</summary>
    [Designer] internal float m_ContinuousDamping = 0.1f;

    /// <summary>Seconds that a blast takes to rise to its strength.</summary>
    [Designer] internal float m_ConcussionLeadIn = 0.1f;

    /// <summary>Whether continuous shake fades while the character is in the air.</summary>
    [Designer] internal bool m_ContinuousOnlyGrounded = true;

    private IAdditiveTransformHandler? m_Handler;
    private IVeskCharacterController? m_CharacterController;
    private ShakeNoise m_PositionNoise;
    private ShakeNoise m_RotationNoise;
    private float m_ConcussionStrength;
    /// <summary>
    /// The strength at the moment a blast arrived. The rise starts from here, so a blast on top of
    /// another does not jump.
    /// </summary>
    private float m_ConcussionStart;
    private float m_ConcussionTarget;
    private float m_ConcussionLerp;
    /// <summary>
    /// Progress lost per second in the fall: a duration of 0.5 s gives 2.
    /// </summary>
    private float m_ConcussionOutTimeMultiplier;
    private bool m_ConcussionIn;
    private float m_ContinuousTarget;
    private float m_ContinuousStrength;
    private float m_CurrentUserStrength;

    /// <summary>Scales all of the shake; a change fades in.</summary>
    public float strength { get; set; } = 1f;

    public Vector3 position { get; private set; }

    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    public bool bypassPositionMultiplier => false;

    public bool bypassRotationMultiplier => false;

    /// <summary>
    /// False without a character controller, so shake is then treated as if on the ground.
    /// </summary>
    private bool isAirborne => m_CharacterController is { isGrounded: false };

    public void UpdateTransform()
    {
        // Comes before AdvanceContinuous, because it refreshes the target through
        // DoShakeContinuous.
        TickShakeHandler();
        m_CurrentUserStrength = AdditiveEffect.FadeStrength(m_CurrentUserStrength, strength);
        AdvanceConcussion();
        AdvanceContinuous();

        float total = (m_ContinuousStrength + m_ConcussionStrength) * m_CurrentUserStrength;
        // Below this the view rests exactly at zero instead of trembling unseen.
        if (total > 1e-4f)
        {
            position = total * m_ShakeDistance * m_PositionNoise.Sample(Clock.time);
            rotation = Quaternion.FromEuler(total * m_ShakeTwist * m_RotationNoise.Sample(Clock.time));
        }
        else
        {
            (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    protected override void OnCreate()
    {
        m_Handler = Get<IAdditiveTransformHandler>();
        m_CharacterController = GetInParents<IVeskCharacterController>();
        (m_PositionNoise, m_RotationNoise) = (ShakeNoise.Random(), ShakeNoise.Random());
    }

    protected override void OnEnable()
    {
        // The base call puts this among the receivers that Shake walks through; without it no
        // blast would arrive.
        base.OnEnable();
        m_Handler?.ApplyAdditiveEffect(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Handler?.RemoveAdditiveEffect(this);
    }

    protected override void DoShake(float strength, float duration, bool requiresGrounding)
    {
        // A blast weaker than the present shake is dropped, while one of equal strength restarts
        // the rise and fall.
        if (strength < m_ConcussionStrength || (requiresGrounding && isAirborne))
            return;

        (m_ConcussionStart, m_ConcussionTarget) = (m_ConcussionStrength, strength);
        // The floor keeps a duration of 0 from dividing by zero.
        m_ConcussionOutTimeMultiplier = 1f / MathF.Max(duration, 1e-4f);
        // Without a lead-in the rise is skipped, and with it the division by the lead-in. Progress
        // then starts at 1, the top of the fall.
        m_ConcussionIn = m_ConcussionLeadIn > 0f;
        m_ConcussionLerp = m_ConcussionIn ? 0f : 1f;
    }

    protected override void DoShakeContinuous(float strength) => m_ContinuousTarget = strength;

    /// <summary>The progress runs up to 1 in the lead-in, and back down to 0 over the duration.</summary>
    private void AdvanceConcussion()
    {
        if (m_ConcussionIn)
        {
            float rise = EasingFunctions.EaseOutQuadratic(m_ConcussionLerp);
            m_ConcussionStrength = Maths.Lerp(m_ConcussionStart, m_ConcussionTarget, rise);
            m_ConcussionLerp = MathF.Min(m_ConcussionLerp + Clock.frameTime / m_ConcussionLeadIn, 1f);
            // At 1 the next frame takes the other branch, whose first value is the full target.
            // With a lead-in of 0.1 s and frames of 0.02 s, the rise takes about five frames.
            m_ConcussionIn = m_ConcussionLerp < 1f;
        }
        else
        {
            m_ConcussionStrength = m_ConcussionTarget * EasingFunctions.EaseInOutQuadratic(m_ConcussionLerp);
            m_ConcussionLerp = MathF.Max(m_ConcussionLerp - Clock.frameTime * m_ConcussionOutTimeMultiplier, 0f);
        }
    }

    private void AdvanceContinuous()
    {
        float target = m_ContinuousOnlyGrounded && isAirborne ? 0f : m_ContinuousTarget;
        // A damping of 0.1 gives a rate of 3.8, so a frame of 0.02 s closes about 7.6% of the gap.
        float rate = Maths.Lerp(2f, 20f, m_ContinuousDamping);
        m_ContinuousStrength = Maths.Lerp(m_ContinuousStrength, target, rate * Clock.frameTime);
        // Each step closes only a part of the gap, so the last of it is snapped shut.
        if (MathF.Abs(target - m_ContinuousStrength) < 0.001f)
            m_ContinuousStrength = target;
    }
}
