namespace VeskFPS.ModularFirearms;

/// <summary>Raises the weapon to the eye, and then shows a scope's overlay in its place.</summary>
public class ScopedAimer : BaseZoomingAimer
{
    /// <summary>How far the weapon moves on its way up.</summary>
    [Designer] internal Vector3 m_AimOffset;

    /// <summary>The key of the <see cref="HudScope"/> to show.</summary>
    [Designer] internal string m_HudScopeKey = "";

    public ScopedAimer() => m_FovMultiplier = 0.25f;

    protected override bool zoomsOnTheWay => false;

    public void ShowScope()
    {
        firearm.HideGeometry();
        HudScope.Show(m_HudScopeKey);
    }

    public void HideScope()
    {
        firearm.ShowGeometry();
        HudScope.Hide();
    }

    protected override void StopAimInternal(bool instant)
    {
        if (firearm.wielder is not null)
            HideScope();
        if (instant)
            OnLowering();

        base.StopAimInternal(instant);
    }

    protected override void RestoreAim()
    {
        base.RestoreAim();
        if (isAiming)
            ShowScope();
        else
            HideScope();
    }

    protected override void OnRaising()
    {
        base.OnRaising();
        poseHandler?.SetPose(m_AimOffset, Quaternion.Identity, m_AimTime);
    }

    protected override void OnRaised()
    {
        ZoomIn(0f);
        ShowScope();
    }

    protected override void OnLowering() => poseHandler?.ResetPose(m_AimTime);
}
