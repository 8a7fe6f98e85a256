namespace VeskFPS;

/// <summary>Shows the charge of the character's slow motion as a bar.</summary>
public sealed class HudSlowMoCharge : PlayerCharacterHudBase
{
    /// <summary>Scaled across by the charge.</summary>
    [Designer] internal UiRect m_BarRect = null!;

    private ISlowMoSystem? m_SlowMoSystem;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_SlowMoSystem?.onChargeChanged -= OnChargeChanged;
        m_SlowMoSystem = PartOf<ISlowMoSystem>(character);
        sceneObject.active = m_SlowMoSystem is not null;
        if (m_SlowMoSystem is null)
            return;

        m_SlowMoSystem.onChargeChanged += OnChargeChanged;
        OnChargeChanged(m_SlowMoSystem.charge);
    }

    private void OnChargeChanged(float charge) => m_BarRect.ShowShare(charge);
}
