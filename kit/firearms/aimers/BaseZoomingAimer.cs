using VeskFPS.Constants;

namespace VeskFPS.ModularFirearms;

/// <summary>A timed aimer that also zooms the view, steadies the springs and swaps the crosshair.</summary>
public abstract class BaseZoomingAimer : BaseTimedAimer
{
    /// <summary>Multiplies the field of view while aimed.</summary>
    [Designer] internal float m_FovMultiplier = 0.75f;

    /// <summary>The share of the springs' offsets that remains while aimed.</summary>
    [Designer] internal float m_PositionSpringMultiplier = 0.25f;

    /// <summary>The share of the springs' turns that remains while aimed.</summary>
    [Designer] internal float m_RotationSpringMultiplier = 0.5f;

    /// <summary>The crosshair while aimed.</summary>
    [Designer] internal FpsCrosshair m_CrosshairUp = FpsCrosshair.None;

    /// <summary>The crosshair at the hip.</summary>
    [Designer] internal FpsCrosshair m_CrosshairDown = FpsCrosshair.Default;

    public override float fovMultiplier
    {
        get => m_FovMultiplier;
        set => m_FovMultiplier = value;
    }

    /// <summary>Multiplies the turn rate while aimed; 0 slows turning as much as the view is zoomed.</summary>
    protected virtual float inputMultiplier => 0f;

    /// <summary>
    /// Whether the view zooms while the weapon goes up and down. Off where an overlay takes the weapon's place: seen
    /// through a magnified view, a scope at the eye fills the screen.
    /// </summary>
    protected virtual bool zoomsOnTheWay => true;

    protected IPoseHandler? poseHandler => field ??= firearm.Get<IPoseHandler>();

    protected override void AimInternal()
    {
        firearm.SetRecoilMultiplier(m_PositionSpringMultiplier, m_RotationSpringMultiplier);
        if (zoomsOnTheWay)
            ZoomIn(m_AimTime);
        base.AimInternal();
    }

    protected override void StopAimInternal(bool instant)
    {
        camera?.ResetFov(zoomsOnTheWay ? m_AimTime : 0f);
        firearm.SetRecoilMultiplier(1f, 1f);
        base.StopAimInternal(instant);
    }

    protected override void RestoreAim()
    {
        base.RestoreAim();
        crosshair = isAiming ? m_CrosshairUp : m_CrosshairDown;
        if (isAiming)
            ZoomIn(0f);
        else
            firearm.SetRecoilMultiplier(1f, 1f);
    }

    protected override void OnRaising() => crosshair = m_CrosshairUp;

    protected override void OnLowered() => crosshair = m_CrosshairDown;

    /// <summary>Where a point on the weapon lies, and how it is turned, in the firearm's own space.</summary>
    protected (Vector3 position, Quaternion rotation) PoseInFirearm(Transform point) =>
        (firearm.transform.PointToLocal(point.position), firearm.transform.rotation.inverse * point.rotation);

    protected void ZoomIn(float seconds)
    {
        camera?.SetFov(fovMultiplier, inputMultiplier == 0f ? fovMultiplier : inputMultiplier, seconds);
        firearm.SetRecoilMultiplier(m_PositionSpringMultiplier, m_RotationSpringMultiplier);
    }
}
