/*
 * Listens to the health manager of the current character and writes each new value as text, hiding
 * itself when there is none.
 */
namespace VeskFPS;

/// <summary>Shows the character's health as a whole number.</summary>
public class HudHealthCounter : PlayerCharacterHudBase
{
    /// <summary>Shows the number.</summary>
    [Designer] internal UiText m_HealthText = null!;

    private IHealthManager? m_HealthManager;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_HealthManager?.onHealthChanged -= OnHealthChanged;
        m_HealthManager = PartOf<IHealthManager>(character);
        sceneObject.active = m_HealthManager is not null;
        if (m_HealthManager is null)
            return;

        m_HealthManager.onHealthChanged += OnHealthChanged;
        // The event tells only of changes, so the present value is shown by hand.
        OnHealthChanged(0f, m_HealthManager.health, false, null);
    }

    /// <summary>
    /// The cast drops the fraction: 99.9 shows as 99, and 0.5 as 0.
    /// </summary>
    protected virtual void OnHealthChanged(float from, float to, bool critical, IDamageSource? source) =>
        m_HealthText.ShowNumber((int)to);
}
