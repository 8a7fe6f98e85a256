using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Swings the character by its head on an elastic rope, until the rope's point is cleared.</summary>
[MotionGraphElement("Misc/GrappleSwingState", "GrappleSwingState")]
public sealed class GrappleSwingState : VelocityState
{
    /// <summary>The share of a motion against the rope that each step takes away.</summary>
    private const float k_RopeDamping = 0.25f;

    private static readonly VeskSerializationKey k_TargetLengthKey = new("targetLength");

    /// <summary>Where in the world the rope is tied; zero for nowhere.</summary>
    [Designer] internal VectorParameter? m_GrapplePoint;

    /// <summary>The rope's length, as a share of the distance on entry.</summary>
    [Designer] internal float m_TargetDistanceMultiplier = 0.75f;

    /// <summary>Metres within which the character is pushed away from the point.</summary>
    [Designer] internal float m_MinDistance = 2f;

    /// <summary>The pull or push for each metre that the rope is stretched or squeezed.</summary>
    [Designer] internal float m_AccelerationPerMeter = 15f;

    /// <summary>The most of that, in metres per second squared.</summary>
    [Designer] internal float m_MaxAccel = 40f;

    private float m_TargetLength;

    public override bool applyGroundingForce => false;

    public override bool completed => rope is null;

    /// <summary>From the top of the head to the point.</summary>
    private Vector3? rope => m_GrapplePoint?.value is { } point && point.LengthSquared() >= 1e-10f
        ? point - (controller.localTransform.position + controller.localTransform.up * characterController.height)
        : null;

    public override bool CheckCanEnter() => rope is not null;

    public override void OnEnter()
    {
        base.OnEnter();
        m_TargetLength = MathF.Max(m_MinDistance, (rope?.Length() ?? 0f) * m_TargetDistanceMultiplier);
    }

    public override void Update()
    {
        base.Update();
        m_OutVelocity = characterController.velocity;
        if (rope is not { } toPoint)
            return;

        float length = toPoint.Length();
        if (length < m_MinDistance)
            Spring(-toPoint.normalised, m_MinDistance - length);
        else
            Spring(toPoint.normalised, MathF.Max(length - m_TargetLength, 0f));
    }

    public override void ChangeFrameOfReference(Vector3 deltaPos, Quaternion deltaRot) =>
        m_GrapplePoint?.value = Vector3.Zero;

    protected override void KeepValues(SavedValues values) => values.Keep(k_TargetLengthKey, ref m_TargetLength);

    private void Spring(Vector3 direction, float strain)
    {
        float resisted = MathF.Max(-Vector3.Dot(m_OutVelocity, direction), 0f) * k_RopeDamping;
        float pull = MathF.Min(m_MaxAccel, m_AccelerationPerMeter * strain) * Clock.frameTime;
        m_OutVelocity += direction * (resisted + pull);
    }
}
