namespace VeskFPS.ModularFirearms;

/// <summary>Brings the eye to the weapon's sights. Turned back half way, it takes its full time again.</summary>
public class HeadMoveAimer : BaseZoomingAimer
{
    /// <summary>The point on the weapon that the eye comes to. It replaces the two fields below.</summary>
    [Designer] internal Transform? m_AimOffset;

    /// <summary>How far the head moves.</summary>
    [Designer] internal Vector3 m_AimPositionOffset;

    /// <summary>Degrees by which the head turns.</summary>
    [Designer] internal Vector3 m_AimRotationOffset;

    /// <summary>Multiplies the turn rate while aimed; 0 slows turning as much as the view is zoomed.</summary>
    [Designer] internal float m_InputMultiplier;

    private Vector3 m_PosePosition;
    private Quaternion m_PoseRotation;

    protected override float inputMultiplier => m_InputMultiplier;

    protected override void OnCreate()
    {
        (m_PosePosition, m_PoseRotation) = m_AimOffset is null
            ? (m_AimPositionOffset, Quaternion.FromEuler(m_AimRotationOffset))
            : PoseInFirearm(m_AimOffset);
        base.OnCreate();
    }

    protected override void AimInternal()
    {
        MoveHeadToSights(m_AimTime);
        progress = 0f;
        base.AimInternal();
    }

    protected override void StopAimInternal(bool instant)
    {
        camera?.ResetOffset(m_AimTime);
        progress = 1f;
        base.StopAimInternal(instant);
    }

    protected override void RestoreAim()
    {
        base.RestoreAim();
        if (isAiming)
        {
            MoveHeadToSights(0f);
        }
        else
        {
            camera?.ResetOffset(0f);
            camera?.ResetFov(0f);
        }
    }

    private void MoveHeadToSights(float seconds) =>
        camera?.SetOffset(m_PosePosition * firearm.transform.worldScale, m_PoseRotation, seconds);
}
