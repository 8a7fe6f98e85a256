namespace VeskFPS;

/// <summary>Busy for a time after each attack, and while blocking but for at least a time.</summary>
internal sealed class MeleeActivity(IMeleeWeapon? weapon, float attackTime, float minBlockTime) : TimedItemActivity
{
    private bool m_Blocking;

    protected override bool isBusy => m_Blocking || base.isBusy;

    /// <summary>Holds a designer's two times to their ranges.</summary>
    public static void Validate(ref float attackTime, ref float minBlockTime) =>
        (attackTime, minBlockTime) = (Maths.Clamp(attackTime, 0.1f, 10f), Maths.Clamp(minBlockTime, 0f, 10f));

    protected override void Subscribe()
    {
        weapon?.onAttack += OnAttack;
        weapon?.onBlockStateChange += OnBlockStateChange;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        weapon?.onAttack -= OnAttack;
        weapon?.onBlockStateChange -= OnBlockStateChange;
        m_Blocking = false;
    }

    private void OnAttack() => BeBusyFor(attackTime);

    private void OnBlockStateChange(bool blocking)
    {
        m_Blocking = blocking;
        BeBusyFor(blocking ? minBlockTime : 0f);
    }
}
