namespace VeskFPS.ModularFirearms;

/// <summary>A trigger that works for as long as it is held, and shows that to the animator.</summary>
public abstract class BaseHeldTrigger : BaseTriggerBehaviour
{
    /// <summary>The animator flag that is on while the trigger is held; empty for none.</summary>
    [Designer] internal string m_TriggerHoldAnimKey = "";

    private bool m_Triggered;

    public sealed override bool pressed => m_Triggered;

    public override void Press()
    {
        base.Press();
        SetHeld(true);
    }

    public override void Release()
    {
        base.Release();
        SetHeld(false);
    }

    protected override void OnEnable()
    {
        // Before it takes the slot, where the firearm may hand it the press of the trigger that it replaces.
        m_Triggered = false;
        base.OnEnable();
    }

    protected void SetHeld(bool held)
    {
        m_Triggered = held;
        firearm.animator?.Set(m_TriggerHoldAnimKey, held);
    }
}
