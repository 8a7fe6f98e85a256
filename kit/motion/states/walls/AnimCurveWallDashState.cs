/*
 * Keeps the speed along the wall at entry as a base and adds a dash speed to it, eased in and then
 * shaped by a curve. OnEnter sets heading and base, and each Update lets the heading follow the
 * controller's velocity before it sets the next one. The wall's normal shapes only the entry
 * velocity; later steps just refresh it.
 */
using VeskFPS.CharacterMotion.Parameters;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion.States;

/// <summary>Dashes along a wall on top of the speed that the character has. Losing the wall does not end it.</summary>
[MotionGraphElement("Dashes/Anim-Curve Wall Dash", "Wall Dash (Anim Curve)")]
public sealed class AnimCurveWallDashState : EasedDashState
{
    private static readonly VeskSerializationKey k_OutVelocityKey = new("outVel");
    private static readonly VeskSerializationKey k_EntrySpeedKey = new("entrySpeed");
    private static readonly VeskSerializationKey k_ForwardsKey = new("forwards");

    /// <summary>The wall's normal, which it keeps up to date.</summary>
    [Designer] internal VectorParameter? m_WallNormal;

    /// <summary>Whether the view turns with a wall that bends.</summary>
    [Designer] internal bool m_YawWithCurve = true;

    private float m_EntrySpeed;
    private bool m_DashForwards = true;

    public override bool applyGravity => false;

    public override bool applyGroundingForce => false;

    public override void OnEnter()
    {
        base.OnEnter();
        m_DashForwards = true;
        m_OutVelocity =
            Vector3.ProjectOnPlane(Level(characterController.velocity), m_WallNormal?.value ?? Vector3.Zero);
        m_DashHeading = m_OutVelocity.normalised;
        m_EntrySpeed = m_OutVelocity.Length();
    }

    public override void Update()
    {
        base.Update();
        var (isEasingIn, progress) = Advance();
        float share = isEasingIn ? EasingFunctions.EaseInQuadratic(progress) : m_DashOutCurve.Evaluate(progress);

        // Without a parameter the comparison is false, so no ray is cast.
        if (m_WallNormal?.value.LengthSquared() > WallProbe.k_MinNormalSquared)
            characterController.FollowWall(m_WallNormal);
        if (m_DashForwards && characterController.velocity.LengthSquared() > k_TinyValue)
            TurnTo(Level(characterController.velocity).normalised);

        float added = share * m_DashSpeed.value;
        // A curve below 0 can drive the character backwards: entry speed 4 and added -6 give -2
        // along the heading. Taking the heading from that velocity would flip it by 180 degrees,
        // so the next step keeps the old one.
        m_DashForwards = added >= 0f;
        m_OutVelocity = m_DashHeading * (m_EntrySpeed + added);
    }

    protected override void KeepValues(SavedValues values)
    {
        base.KeepValues(values);
        values.Keep(k_OutVelocityKey, ref m_OutVelocity);
        values.Keep(k_EntrySpeedKey, ref m_EntrySpeed);
        values.Keep(k_ForwardsKey, ref m_DashForwards);
    }

    private void TurnTo(Vector3 heading)
    {
        // The angle is measured from the old heading, so this must come before it is overwritten.
        if (m_YawWithCurve)
            controller.aimController.OrNone()?.AddYaw(
                Vector3.SignedAngle(m_DashHeading, heading, characterController.up));
        m_DashHeading = heading;
    }
}
