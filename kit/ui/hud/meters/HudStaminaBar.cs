/*
 * Follows the stamina system of the current character, redrawing the bar on each change and hiding
 * it when there is none.
 */
namespace VeskFPS;

/// <summary>Shows the character's stamina as a bar.</summary>
public class HudStaminaBar : PlayerCharacterHudBase
{
    /// <summary>Scaled across by the stamina.</summary>
    [Designer] internal UiRect m_BarRect = null!;

    private StaminaSystem? m_Stamina;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Stamina?.onStaminaChanged -= OnStaminaChanged;
        m_Stamina = PartOf<StaminaSystem>(character);
        sceneObject.active = m_Stamina is not null;
        if (m_Stamina is null)
            return;

        m_Stamina.onStaminaChanged += OnStaminaChanged;
        OnStaminaChanged();
    }

    /// <summary>
    /// Reads m_Stamina, so it must be set before this runs. The clamp keeps a share of 1.2 at a
    /// full bar.
    /// </summary>
    protected virtual void OnStaminaChanged() => m_BarRect.ShowShare(Maths.Clamp01(m_Stamina!.staminaNormalised));
}
