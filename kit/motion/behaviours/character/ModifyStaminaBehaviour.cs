/*
 * Makes one change to stamina whenever Act runs, through the controller's IStaminaSystem.
 * Initialise looks that system up and keeps it; where there is none, Act does nothing. m_What
 * picks both the call and whether m_Amount counts as points or as a share.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Changes stamina once, as the cost of a jump does.</summary>
[MotionGraphElement("Character/ModifyStamina", "ModifyStaminaBehaviour")]
public sealed class ModifyStaminaBehaviour : OneShotBehaviour
{
    /// <summary>The kind of change.</summary>
    [Designer] internal What m_What;

    /// <summary>Points of stamina, or for the normalised kinds a share of the maximum.</summary>
    [Designer] internal float m_Amount;

    private IStaminaSystem? m_StaminaSystem;

    public enum What
    {
        Increment,
        Decrement,
        IncrementNormalised,
        DecrementNormalised,
        SetToValue,
        SetToValueNormalised,
        SetToMax,
        SetToZero,
    }

    public override void Initialise(MotionGraphConnectable owner)
    {
        base.Initialise(owner);
        m_StaminaSystem = controller.Get<IStaminaSystem>();
    }

    /// <summary>
    /// Shares to add or take stop at 1: an amount of 25 becomes 1, the whole maximum, when
    /// validated as DecrementNormalised. No amount stays negative, so the direction comes from
    /// m_What alone.
    /// </summary>
    protected override void OnValidate() => m_Amount = m_What is What.IncrementNormalised or What.DecrementNormalised
        ? Maths.Clamp01(m_Amount)
        : MathF.Max(m_Amount, 0f);

    protected override void Act()
    {
        switch (m_What)
        {
            case What.Increment or What.IncrementNormalised:
                m_StaminaSystem?.IncrementStamina(m_Amount, m_What == What.IncrementNormalised);
                break;
            case What.Decrement or What.DecrementNormalised:
                m_StaminaSystem?.DecrementStamina(m_Amount, m_What == What.DecrementNormalised);
                break;
            case What.SetToValue or What.SetToValueNormalised:
                m_StaminaSystem?.SetStamina(m_Amount, m_What == What.SetToValueNormalised);
                break;
            case What.SetToMax or What.SetToZero:
                // Given as a share, so the maximum in points need not be known here; m_Amount
                // plays no part.
                m_StaminaSystem?.SetStamina(m_What == What.SetToMax ? 1f : 0f, normalised: true);
                break;
        }
    }
}
