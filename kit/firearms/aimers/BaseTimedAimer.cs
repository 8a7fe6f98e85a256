namespace VeskFPS.ModularFirearms;

/// <summary>An aimer that takes time to go up and down. One that is turned back half way goes on from there.</summary>
public abstract class BaseTimedAimer : BaseAimerBehaviour
{
    /// <summary>Seconds from the hip to the sights, and back.</summary>
    [Designer] internal float m_AimTime = 0.25f;

    /// <summary>The animator flag that is on while aimed; empty for none.</summary>
    [Designer] internal string m_AimAnimBool = "";

    /// <summary>Whether the trigger is blocked on the way, which it only ever is with an animator flag.</summary>
    [Designer] internal bool m_BlockTrigger = true;

    private Routine? m_Transition;

    public override float aimUpDuration => m_AimTime;

    public override float aimDownDuration => m_AimTime;

    public bool blockTriggerOnTransition => m_BlockTrigger && m_AimAnimBool.Length > 0;

    /// <summary>From 0 at the hip to 1 at the sights.</summary>
    protected float progress { get; set; }

    protected override void OnEnable()
    {
        // Before it takes the slot, where the firearm may tell it to aim at once.
        if (!isAiming)
        {
            progress = 0f;
            firearm.SetRecoilMultiplier(1f, 1f);
            OnLowered();
        }

        base.OnEnable();
    }

    protected override void OnDisable()
    {
        StopAimInstant();
        EndTransition();
    }

    protected override void AimInternal()
    {
        BeginTransition(up: true);
        firearm.animator?.Set(m_AimAnimBool, true);
    }

    protected override void StopAimInternal(bool instant)
    {
        firearm.animator?.Set(m_AimAnimBool, false);
        if (instant || !sceneObject.activeInHierarchy)
            Arrive(up: false);
        else
            BeginTransition(up: false);
    }

    protected override void RestoreAim()
    {
        EndTransition();
        progress = isAiming ? 1f : 0f;
    }

    protected virtual void OnRaising()
    {
    }

    protected virtual void OnRaised()
    {
    }

    protected virtual void OnLowering()
    {
    }

    protected virtual void OnLowered()
    {
    }

    private void BeginTransition(bool up)
    {
        m_Transition?.Stop();
        m_Transition = StartRoutine(Transition(up));
    }

    private IEnumerator<Wait> Transition(bool up)
    {
        if (blockTriggerOnTransition)
            firearm.AddTriggerBlocker(this);

        // A sprint pose gives way, or comes back, on the change of state: in this order the right pose is set last.
        if (up)
        {
            SetAimState(FirearmAimState.EnteringAim);
            OnRaising();
        }
        else
        {
            OnLowering();
            SetAimState(FirearmAimState.ExitingAim);
        }

        float target = up ? 1f : 0f;
        while (progress != target)
        {
            yield return Wait.NextFrame;
            progress = Maths.MoveTowards(progress, target, m_AimTime > 0f ? Clock.frameTime / m_AimTime : 1f);
        }

        Arrive(up);
    }

    private void Arrive(bool up)
    {
        EndTransition();
        progress = up ? 1f : 0f;
        if (up)
            OnRaised();
        else
            OnLowered();

        SetAimState(up ? FirearmAimState.Aiming : FirearmAimState.HipFire);
    }

    private void EndTransition()
    {
        m_Transition?.Stop();
        m_Transition = null;
        firearm.RemoveTriggerBlocker(this);
    }
}
