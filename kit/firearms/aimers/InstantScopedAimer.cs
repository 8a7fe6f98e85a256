using VeskFPS.Constants;

namespace VeskFPS.ModularFirearms;

/// <summary>Cuts straight from the hip to a scope's overlay.</summary>
public class InstantScopedAimer : BaseAimerBehaviour
{
    /// <summary>The key of the <see cref="HudScope"/> to show.</summary>
    [Designer] internal string m_HudScopeKey = "";

    /// <summary>Multiplies the field of view while scoped.</summary>
    [Designer] internal float m_FovMultiplier = 0.25f;

    /// <summary>The share of the springs' offsets that remains while scoped.</summary>
    [Designer] internal float m_PositionSpringMultiplier = 0.25f;

    /// <summary>The share of the springs' turns that remains while scoped.</summary>
    [Designer] internal float m_RotationSpringMultiplier = 0.5f;

    /// <summary>The crosshair while scoped.</summary>
    [Designer] internal FpsCrosshair m_CrosshairUp = FpsCrosshair.None;

    /// <summary>The crosshair while not scoped.</summary>
    [Designer] internal FpsCrosshair m_CrosshairDown = FpsCrosshair.Default;

    public override float aimUpDuration => 0f;

    public override float aimDownDuration => 0f;

    public override float fovMultiplier
    {
        get => m_FovMultiplier;
        set => m_FovMultiplier = value;
    }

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

    protected override void OnCreate()
    {
        crosshair = m_CrosshairDown;
        base.OnCreate();
    }

    protected override void AimInternal()
    {
        ShowScope();
        camera?.SetFov(fovMultiplier, 0f);
        firearm.SetRecoilMultiplier(m_PositionSpringMultiplier, m_RotationSpringMultiplier);
        SetAimState(FirearmAimState.Aiming);
        crosshair = m_CrosshairUp;
    }

    protected override void StopAimInternal(bool instant)
    {
        HideScope();
        camera?.ResetFov(0f);
        firearm.SetRecoilMultiplier(1f, 1f);
        SetAimState(FirearmAimState.HipFire);
        crosshair = m_CrosshairDown;
    }

    protected override void RestoreAim()
    {
        if (isAiming)
            AimInternal();
        else
            StopAimInternal(instant: true);
    }
}
