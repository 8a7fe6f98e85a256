using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>
/// Climbs the middle of a ladder that the character has chosen to use. It gets on and off the top unaided.
/// </summary>
[MotionGraphElement("Ladders/Interactive Ladder", "Ladder")]
public sealed class InteractiveLadderState() : LadderState(acceleration: 100f)
{
    /// <summary>The place on the track at which one who gets on from above takes over.</summary>
    private const float k_MountedPlace = -0.05f;

    private static readonly VeskSerializationKey k_DismountTimerKey = new("dismountTimer");
    private static readonly VeskSerializationKey k_CharacterStateKey = new("charState");

    /// <summary>How the aim steers it up and down.</summary>
    [Designer] internal VerticalMode m_UseAimerV = VerticalMode.AimerUpDown;

    /// <summary>Seconds of climbing (0..4) before it can leave again, having got on at either end.</summary>
    [Designer] internal float m_DismountDelay = 1f;

    /// <summary>Whether the view is kept towards the ladder.</summary>
    [Designer] internal bool m_ConstrainCamera = true;

    /// <summary>Degrees (0..270) from the view's one limit to the other.</summary>
    [Designer] internal float m_LookRange = 180f;

    private float m_DismountTimer;
    private CharacterState m_CharacterState;

    public enum VerticalMode
    {
        IgnoreAimer,
        AimerUpDown,
        AimerSmooth,
    }

    private enum CharacterState
    {
        Climbing,
        MountingTop,
        Dismounting,
    }

    protected override void OnMounted(in Grip grip)
    {
        bool isAbove = grip.place > 0f;
        m_CharacterState = isAbove ? CharacterState.MountingTop : CharacterState.Climbing;
        m_DismountTimer = isAbove || IsCharacterGrounded() ? m_DismountDelay : 0f;
        if (m_ConstrainCamera)
            controller.aimController.OrNone()?.SetYawConstraints(-grip.ladder.forward, m_LookRange);
    }

    protected override void OnDismounted()
    {
        if (m_ConstrainCamera)
            controller.aimController.OrNone()?.ResetYawConstraints();
    }

    protected override Vector3 Climb(in Grip grip)
    {
        float stride = m_ClimbSpeed.value * Clock.frameTime;
        float place = m_CharacterState switch
        {
            CharacterState.MountingTop => Mount(grip.place - stride),
            CharacterState.Dismounting => Dismount(grip.place + stride),
            _ => FollowInput(grip, stride),
        };

        var velocity = GetVelocityTo(grip.ladder, place, across: 0f);
        return Steer(characterController.velocity, velocity, k_SmoothTime, m_Acceleration.value);
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_DismountTimerKey, ref m_DismountTimer);
        values.Keep(k_CharacterStateKey, ref m_CharacterState);
    }

    private float Mount(float place)
    {
        if (place < k_MountedPlace)
            m_CharacterState = CharacterState.Climbing;
        return place;
    }

    private float Dismount(float place)
    {
        if (place > quarterCircleLength)
            LetGo();
        return place;
    }

    private float FollowInput(in Grip grip, float stride)
    {
        float effort = controller.inputMoveDirection.Y * m_UseAimerV switch
        {
            VerticalMode.IgnoreAimer => 1f,
            VerticalMode.AimerUpDown => ChooseDirection(grip),
            VerticalMode.AimerSmooth => GetAimFactor(grip),
            _ => 0f,
        };

        bool mayLeave = m_DismountTimer <= 0f;
        if (effort <= 0f && IsCharacterGrounded())
        {
            if (mayLeave)
                LetGo();
            return grip.place;
        }

        if (!mayLeave)
            m_DismountTimer -= Clock.frameTime;

        float place = grip.place + effort * stride;
        if (place < -grip.ladder.length)
            LetGo();
        else if (place > 0f && mayLeave)
            m_CharacterState = CharacterState.Dismounting;
        return mayLeave ? place : MathF.Min(place, 0f);
    }
}
