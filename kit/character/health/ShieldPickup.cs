namespace VeskFPS;

/// <summary>Fills whole steps of a shield that is not full.</summary>
public class ShieldPickup : RestoringPickup<int>
{
    /// <summary>The steps on offer.</summary>
    [Designer] internal int m_StepCount = 1;

    /// <summary>Raised when it has filled any.</summary>
    [Designer] internal DesignerEvent m_OnShieldsRecharged = new();

    protected override int fullOffer => m_StepCount;

    public override void Trigger(ICharacter character)
    {
        int filled = character.Get<IShieldManager>()?.FillShieldSteps(remaining) ?? 0;
        if (filled == 0)
            return;

        m_OnShieldsRecharged.Invoke();
        if (!m_SingleUse && filled < remaining)
            remaining -= filled;
        else
            DestroyPickup();
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        m_StepCount = Math.Max(m_StepCount, 1);
    }
}
