namespace VeskFPS;

/// <summary>Shows its object, which has a <see cref="UiGroup"/>, for as long as the character is dead.</summary>
public sealed class HudDeathPopup : PlayerCharacterHudBase
{
    private UiGroup m_CanvasGroup = null!;
    private ICharacter? m_Character;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Character?.onIsAliveChanged -= OnIsAliveChanged;
        m_Character = character.OrNone();
        m_Character?.onIsAliveChanged += OnIsAliveChanged;
        OnIsAliveChanged(m_Character, m_Character?.isAlive ?? true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CanvasGroup = Get<UiGroup>()!;
    }

    private void OnIsAliveChanged(ICharacter? character, bool alive)
    {
        m_CanvasGroup.alpha = alive ? 0f : 1f;
        sceneObject.active = !alive;
    }
}
