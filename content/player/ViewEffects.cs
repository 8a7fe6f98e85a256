using VeskFPS;

namespace Highseat.Content;

/// <summary>
/// What makes a player's view feel carried by a body. All of it is slight: a head at 60 m is a fifth of a degree
/// across, and rested breathing must not carry the reticle off it.
/// </summary>
public static class ViewEffects
{
    /// <summary>Shared by the head and what is held, which the head-bob setting divides it between.</summary>
    public static PositionBobData StepBob => Baked.Once("player/step bob", () => new PositionBobData
    {
        m_HorizontalBobRange = 0.012f,
        m_VerticalBobRange = 0.007f,
        m_BobCurve = Sine(period: 2f),
    });

    /// <summary>A smooth wave from -1 to 1 that repeats.</summary>
    public static Curve Sine(float period)
    {
        float slope = MathF.Tau / period;
        return new Curve(
            new CurveKey(0f, 0f, slope, slope),
            new CurveKey(period * 0.25f, 1f),
            new CurveKey(period * 0.5f, 0f, -slope, -slope),
            new CurveKey(period * 0.75f, -1f),
            new CurveKey(period, 0f, slope, slope))
        {
            loops = true,
        };
    }

    /// <summary>Lean, tilt and the rise and fall of the steps. They move the view and what is held together.</summary>
    public static void AddToBody(SceneObject body)
    {
        body.Add<BodyLean>(lean =>
        {
            (lean.m_MaxLeanAngle, lean.m_PivotOffset, lean.m_HeadCounterTilt) = (22f, -0.9f, 0.6f);
            (lean.m_RequiredClearance, lean.m_ResetSpeedStanding, lean.m_ResetSpeedCrouching) = (0.4f, 4.6f, 2.5f);
        });
        body.Add<BodyTilt>(tilt => tilt.m_RequiredClearance = 0f);
        body.Add<HeadBobV2>(bob =>
        {
            (bob.m_HorizontalDistance, bob.m_VerticalDistance, bob.m_RollAngle) = (0.014f, 0.022f, 0.18f);
            (bob.m_HorizontalCurve, bob.m_VerticalCurve, bob.m_RollCurve) = (Sine(2f), Sine(1f), Sine(2f));
            bob.m_MaxLerpSpeed = 6f;

            // The body is not pitched, so its forward direction is not the aim.
            bob.m_UseAimCompensation = false;
        });
        body.Add<HeadDuck>();
    }

    /// <summary>Bob, breath, kicks and shake. They move the view alone.</summary>
    public static void AddToHead(SceneObject head)
    {
        head.Add<PositionBob>(bob => bob.m_BobData = StepBob);
        head.Add<BreathingEffect>(breath => (breath.m_PitchMax, breath.m_YawMax) = (0.16f, 0.05f));
        head.Add<AdditiveJiggle>(jiggle => jiggle.m_FullTwistAngle = 3f);
        head.Add<VeskFPS.CameraShake>(shake => shake.m_ShakeTwist = new Vector3(0.8f, 0.8f, 2f));
        head.Add<TransformMatcher>();

        AdditiveKicker kicker = AddKicker(head, leadIn: 0.06f);
        head.Add<CharacterEventKickTrigger>(trigger =>
        {
            (trigger.m_Kicker, trigger.m_MaxKickDistance, trigger.m_MaxKickAngle) = (kicker, 0.12f, 8f);

            // A jump on the level lands at about 4 m/s, and gives a nod.
            (trigger.m_MinGroundImpact, trigger.m_MaxGroundImpact) = (2.5f, 16f);
        });
    }

    /// <summary>A kicker that swings a little past rest before it settles.</summary>
    public static AdditiveKicker AddKicker(SceneObject holder, float leadIn) => holder.Add<AdditiveKicker>(kicker =>
    {
        kicker.m_LeadIn = leadIn;
        kicker.m_ReturnSpring = new Curve(new CurveKey(0f, 1f), new CurveKey(0.6f, -0.08f), new CurveKey(1f, 0f));
    });
}
