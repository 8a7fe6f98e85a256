/*
 * Adds two ways of sliding to the athlete's free graph, both reached from the gaits. Steepness
 * alone starts the first, which lasts until the ground is gentler or gone. The second is a chain:
 * a crouch at speed leads through a short shove into a ski, and from there to a leap or back to
 * the gaits. A float that notes when the ski was left holds off the next one.
 */
using VeskFPS.CharacterMotion.Behaviours;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.States;

namespace Highseat.Content;

/// <summary>Slipping down what is too steep, and the skid that a crouch turns a sprint into.</summary>
internal static class SlideMoves
{
    private const float k_SteepAngle = 50f;

    /// <summary>
    /// Makes a new behaviour at each use, so the two slides do not share an instance.
    /// </summary>
    private static SlidingAudioBehaviour Scrape =>
        new() { m_AudioData = Surfaces.SlideSounds, m_MinimumSpeed = 0f, m_MinimumPitch = 0.6f };

    public static void AddTo(Athlete athlete)
    {
        // A gentler effect within the gaits themselves from 38 degrees; the separate state takes
        // over at k_SteepAngle.
        athlete.gaits.Runs(new PassiveSlideBehaviour { m_SlideAngle = 38f });
        AddSteepSlide(athlete);
        AddSkid(athlete);
    }

    private static void AddSteepSlide(Athlete athlete)
    {
        var slide = athlete.free.Add(
            "Steep Slide",
            new SteepSlideState
            {
                m_SlideAngle = k_SteepAngle,
                m_SpeedMinimum = 8f,
                m_SpeedMaximum = 14f,
                m_AccelerationMinimum = 0.9f,
                m_AccelerationMaximum = 1f,
            },
            Scrape,
            Athlete.SoftLanding);

        // On an edge only the contact is steep, and at the foot of a slope only the surface beyond it.
        athlete.gaits.LeadsTo(
            slide,
            new GroundNormalCondition { m_SlopeAngle = k_SteepAngle },
            new GroundSurfaceNormalCondition { m_SlopeAngle = k_SteepAngle });
        slide.LeadsTo(athlete.fall, If.Airborne);
        // Tests only the surface, whereas the way in needs the contact to be steep too. A steep
        // contact on an edge therefore cannot hold the character in the slide.
        slide.LeadsTo(
            athlete.gaits,
            new GroundSurfaceNormalCondition
            {
                m_SlopeAngle = k_SteepAngle,
                m_Comparison = SlopeCondition.Comparison.LessThan,
            });
    }

    private static void AddSkid(Athlete athlete)
    {
        var (graph, crouch) = (athlete.graph, athlete.onFoot.crouchInput);
        // Starts below zero by more than the cool-down of 0.6, so that the first skid need not
        // wait.
        var lastSkid = graph.Float("lastSkid", start: -1f);
        var heading = graph.Vector("skidHeading");

        var shove = athlete.free.Add("Shove", new ImpulseState
        {
            m_Impulse = graph.Vector("shove", Vector3.Forward * 2f),
            m_GroundConstrained = true,
        });
        // The velocity is recorded all the time, not just once, so the arc to which the camera's
        // yaw is held turns with the skid.
        var ski = athlete.free.Add(
            "Ski",
            new SkiState { m_Deceleration = 3f, m_GravityEffect = 1.5f },
            OnFoot.Height(OnFoot.k_CrouchHeight),
            Scrape,
            Athlete.RecordsExit(lastSkid),
            new RecordVelocityBehaviour { m_Parameter = heading, m_When = RecordVelocityBehaviour.When.Always },
            new ConstrainCameraYawBehaviour { m_Direction = heading, m_AngleRange = 240f, m_Continuous = true },
            new SteeringRateBehaviour(),
            new SetWieldableStanceBehaviour { m_StanceName = OnFoot.k_CrouchStance });
        var leap = athlete.free.Add(
            "Leap",
            new JumpDirectionV2State { m_HorizontalSpeed = 8f, m_VerticalSpeed = 4.5f },
            new SurfaceAudioBehaviour { m_AudioData = Surfaces.JumpSounds });

        // All of these have to hold. The entry speed of 5 is well above the 2 at which the ski
        // ends, so a skid that has just begun is not over at once.
        athlete.gaits.LeadsTo(shove, If.On(crouch), If.Grounded, If.FasterThan(5f), If.CooledDown(lastSkid, 0.6f));
        shove.LeadsTo(ski, If.Completed);
        ski.LeadsTo(leap, athlete.onFoot.wantsToJump);
        // Any one of these is enough. The 0.6 seconds of grace in the air let the skid cross small
        // bumps.
        ski.LeadsTo(athlete.gaits, If.Any(If.Completed, If.Off(crouch), If.SlowerThan(2f), If.AirborneFor(0.6f)));
        leap.LeadsTo(athlete.fall, If.Completed);
    }
}
