namespace ZelvikAI;

/// <summary>Which way a creature faces while it stands, and how it leans with the ground.</summary>
internal sealed class Stance(ZelvikAISystem ai)
{
    private const float k_RayLift = 0.25f, k_RayLength = 2f;

    // Per second: a body takes the lie of the ground in about the time that it falls.
    private const float k_SettlingRate = 3f;

    private float RayCastUpdateSeconds = 0.1f, RayCastUpdateTimer;

    // The most that the ground's normal may lean along either level axis.
    private float MaxNormalAngle;

    private Vector3 SurfaceNormal = Vector3.Up;
    private Routine? m_RotateTowards;

    /// <summary>Set while it turns, or holds its pose, on command.</summary>
    public bool RotateTowardsTarget { get; private set; }

    public bool showsTurn => ai.AIAnimator.ReadFlag(Cue.TurnLeft) || ai.AIAnimator.ReadFlag(Cue.TurnRight);

    private Transform body => ai.transform;

    private Vector3 heading => body.forward with { Y = 0f };

    private bool leans => ai.AlignAIWithGroundRef == AlignAIWithGround.Yes;

    public void SetUp()
    {
        MaxNormalAngle = ai.MaxNormalAngleEditor / 9f * 0.1f;
        RayCastUpdateSeconds = ai.AlignmentQualityRef switch
        {
            AlignmentQuality.Low => 0.3f,
            AlignmentQuality.Medium => 0.2f,
            _ => 0.1f,
        };
        if (ai.UseRandomRotationOnStartRef == YesOrNo.Yes)
            Yaw(Dice.Between(5, 359));

        if (leans && ai.AlignAIOnStartRef == YesOrNo.Yes)
        {
            FeelGround();
            Lean(share: 1f, ai.MaxXAngle, ai.MaxZAngle);
        }
    }

    public void AlignAIStationary()
    {
        if (!ai.AIAgentActive)
            return;

        FollowGround();
        if (ai.inCombat && !ai.isCoward && !ai.backup.BackingUp && ai.CurrentTarget is { } target)
            RotateAIStationary(target.position);
        else if (!ai.inCombat && ai.wandering.ReturnToStationaryPosition && ai.locomotion.hasArrived)
            ai.wandering.ReturnToStationaryPosition = false;
    }

    public void AlignAIMoving(bool isMoving)
    {
        if (isMoving && !ai.IsMoving)
        {
            ShowTurn(0f);
            ai.AIAnimator.ClearTrigger(Cue.Hit);
        }

        ai.IsMoving = isMoving;
        if (isMoving)
            FollowGround();
    }

    /// <summary>One frame of turning on the spot, with the steps that go with it.</summary>
    public void RotateAIStationary(Vector3 point)
    {
        float left = Face(ai.LevelWayTo(point), ai.StationaryTurningSpeedCombat);
        ShowTurn(MathF.Abs(left) >= ai.AngleToTurn ? left : 0f);
    }

    /// <summary>
    /// Turns one frame's way to a level direction, and returns the degrees to the right that are left.
    /// </summary>
    public float Face(Vector3 direction, float degreesPerSecond)
    {
        float off = Vector3.SignedAngle(heading, direction, Vector3.Up);
        float step = Maths.MoveTowards(0f, off, degreesPerSecond * Clock.frameTime);
        Yaw(step);
        return off - step;
    }

    /// <param name="side">Below 0 for the left, above for the right, 0 for no turn.</param>
    public void ShowTurn(float side)
    {
        ai.AIAnimator.Set(Cue.TurnLeft, side < 0f);
        ai.AIAnimator.Set(Cue.TurnRight, side > 0f);
    }

    /// <summary>One frame of a dead body's settling, which no limit keeps upright.</summary>
    public void LieOnGround()
    {
        if (!leans)
            return;

        FeelGround();
        Lean(k_SettlingRate * Clock.frameTime, mostPitch: 90f, mostRoll: 90f);
    }

    /// <summary>Turns on the spot to a way, which is asked anew in each frame, and holds that pose.</summary>
    public void TurnOnCommand(Func<Vector3> way, int seconds)
    {
        m_RotateTowards?.Stop();
        RotateTowardsTarget = true;
        m_RotateTowards = ai.StartRoutine(TurnAndHold(way, seconds));
    }

    public void EndCommandedTurn()
    {
        m_RotateTowards?.Stop();
        RotateTowardsTarget = ai.m_NavMeshAgent.isHalted = false;
        ShowTurn(0f);
    }

    private IEnumerator<Wait> TurnAndHold(Func<Vector3> way, int seconds)
    {
        while (!ai.IsDead && Face(way(), ai.StationaryTurningSpeedCombat) is var left
            && MathF.Abs(left) > ai.NonCombatAngleToTurn)
        {
            ai.AIAnimator.Ease(Cue.Speed, 0f, 0.1f);
            FollowGround();
            ShowTurn(left);
            yield return Wait.NextFrame;
        }

        ShowTurn(0f);
        yield return Wait.Seconds(seconds);
        EndCommandedTurn();
    }

    private void FollowGround()
    {
        if (!leans)
            return;

        if ((RayCastUpdateTimer += Clock.frameTime) >= RayCastUpdateSeconds)
        {
            RayCastUpdateTimer = 0f;
            FeelGround();
        }

        Lean(ai.AlignmentSpeed * Clock.frameTime, ai.MaxXAngle, ai.MaxZAngle);
    }

    private void FeelGround()
    {
        Vector3 from = body.position + Vector3.Up * k_RayLift;
        if (!ai.Feel(from, Vector3.Down, k_RayLength, ai.AlignmentLayerMask, out var hit))
            return;

        var most = new Vector3(MaxNormalAngle, 1f, MaxNormalAngle);
        SurfaceNormal = Vector3.Clamp(hit.normal, -most, most).normalised;
    }

    private void Lean(float share, float mostPitch, float mostRoll)
    {
        var level = Quaternion.LookAlong(heading);
        Vector3 normal = level.inverse * SurfaceNormal;
        float pitch = Maths.Clamp(MathF.Atan2(normal.Z, normal.Y) * Maths.k_RadiansToDegrees, -mostPitch, mostPitch);
        float roll = Maths.Clamp(-MathF.Asin(normal.X) * Maths.k_RadiansToDegrees, -mostRoll, mostRoll);
        body.rotation = Quaternion.SlerpClamped(body.rotation, level * Quaternion.FromEuler(pitch, 0f, roll), share);
    }

    // About the world's up, which keeps the lean.
    private void Yaw(float degrees) => body.rotation = Quaternion.FromEuler(0f, degrees, 0f) * body.rotation;
}
