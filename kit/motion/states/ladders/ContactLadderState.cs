using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Climbs a ladder that holds whoever touches it: up, down and sideways, and off at either end.</summary>
[MotionGraphElement("Ladders/Contact Ladder", "Ladder")]
public sealed class ContactLadderState() : LadderState(acceleration: 50f)
{
    /// <summary>The share of the speed that it must cross the top with to let go.</summary>
    private const float k_DismountEffort = 0.25f;

    /// <summary>Metres per second at which it walks off the bottom.</summary>
    [Designer] internal FloatDataReference m_GroundSpeed = 5f;

    /// <summary>The share of either speed sideways.</summary>
    [Designer] internal FloatDataReference m_StrafeMultiplier = 0.75f;

    /// <summary>The share of the walking speed backwards.</summary>
    [Designer] internal FloatDataReference m_ReverseMultiplier = 0.5f;

    /// <summary>How the aim steers it up and down.</summary>
    [Designer] internal MovementStyle m_UseAimerV = MovementStyle.AimerAbsolute;

    /// <summary>How the aim steers it sideways.</summary>
    [Designer] internal MovementStyle m_UseAimerH = MovementStyle.AimerSmooth;

    public enum MovementStyle
    {
        IgnoreAimer,

        /// <summary>The aim chooses the direction.</summary>
        AimerAbsolute,

        /// <summary>The aim chooses the direction and the speed.</summary>
        AimerSmooth,

        /// <summary>The input counts as the character is turned.</summary>
        AimerHeading,

        /// <summary>The input counts as the character is turned and as it looks up or down.</summary>
        AimerAllAxes,
    }

    public override void ReadProperties(IVeskDeserializer reader)
    {
        Log.Info("base.ReadProperties");
        base.ReadProperties(reader);
        Log.Info("ReadProperties internal");
        Log.Info("ReadProperties done");
    }

    protected override Vector3 Climb(in Grip grip)
    {
        var heading = controller.aimController.OrNone()?.heading ?? characterController.forward;
        heading = grip.ladder.localTransform.DirectionToLocal(heading);
        float effort = GetVerticalInput(grip, heading);
        if (grip.place < 0f && effort < 0f && IsCharacterGrounded())
            return SimpleBaseWalk();

        float stride = m_ClimbSpeed.value * Clock.frameTime;
        float place = grip.place + effort * stride;
        if (effort > k_DismountEffort && place > quarterCircleLength)
            LetGo();

        var velocity = GetVelocityTo(grip.ladder, place, grip.across + GetSidewaysInput(grip, heading) * stride);
        if (m_Acceleration.value >= k_TinyValue)
            velocity = Steer(characterController.velocity, velocity, k_SmoothTime, m_Acceleration.value);
        return Vector3.ClampLength(velocity, m_ClimbSpeed.value);
    }

    /// <param name="heading">The aim's, in the ladder's frame.</param>
    private float GetVerticalInput(in Grip grip, Vector3 heading)
    {
        var input = controller.inputMoveDirection;
        float turned = MathF.Abs(heading.Z) * input.Y + heading.X * input.X;
        return m_UseAimerV switch
        {
            MovementStyle.AimerAbsolute => ChooseDirection(grip) * input.Y,
            MovementStyle.AimerSmooth => GetAimFactor(grip) * input.Y,
            MovementStyle.AimerHeading => turned,
            MovementStyle.AimerAllAxes => GetAimFactor(grip) * turned,
            _ => input.Y,
        };
    }

    /// <inheritdoc cref="GetVerticalInput"/>
    private float GetSidewaysInput(in Grip grip, Vector3 heading)
    {
        var input = controller.inputMoveDirection;
        float turned = heading.X * input.Y + heading.Z * input.X;
        float steepness = MathF.Abs(MathF.Sin(grip.aimElevation * Maths.k_DegreesToRadians));
        return m_UseAimerH switch
        {
            MovementStyle.AimerAbsolute => Maths.Sign(heading.Z) * input.X,
            MovementStyle.AimerSmooth => heading.Z * input.X,
            MovementStyle.AimerHeading => turned,
            MovementStyle.AimerAllAxes => (1f - 0.75f * steepness) * turned,
            _ => -input.X * m_StrafeMultiplier.value,
        };
    }

    /// <summary>Walks out of the ladder's zone at the bottom, and never upwards.</summary>
    private Vector3 SimpleBaseWalk()
    {
        float factor = controller.GetSpeedFactor(m_StrafeMultiplier.value, m_ReverseMultiplier.value);
        var target = controller.worldInputDirection * (m_GroundSpeed.value * factor);
        var velocity = Level(characterController.velocity);
        if (!IsThere(velocity, target))
            velocity = Steer(velocity, target, k_SmoothTime, m_Acceleration.value * factor);
        return velocity with { Y = MathF.Min(velocity.Y, characterController.velocity.Y) };
    }
}
