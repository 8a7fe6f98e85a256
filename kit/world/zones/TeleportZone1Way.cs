namespace VeskFPS;

/// <summary>Sends the character that stays in it to a target.</summary>
public sealed class TeleportZone1Way : CharacterTriggerZone
{
    /// <summary>Where the character arrives, and the way that it then faces.</summary>
    [Designer] internal Transform? m_TargetTransform;

    /// <summary>Seconds that the character must stay, 0 to 10.</summary>
    [Designer] internal float m_TeleportDelay;

    /// <summary>Raised as the character enters.</summary>
    [Designer] internal DesignerEvent m_OnEntered = new();

    /// <summary>Raised when it leaves too soon.</summary>
    [Designer] internal DesignerEvent m_OnCancelled = new();

    /// <summary>Raised when it has been sent.</summary>
    [Designer] internal DesignerEvent m_OnTeleported = new();

    private readonly Countdown m_Pending = new();

    protected override void OnValidate() => m_TeleportDelay = Maths.Clamp(m_TeleportDelay, 0f, 10f);

    protected override void OnCharacterEntered(ICharacter character)
    {
        base.OnCharacterEntered(character);
        if (!m_TargetTransform.Exists())
            return;

        m_OnEntered.Invoke();
        m_Pending.Start(this, m_TeleportDelay, () => Send(character));
    }

    protected override void OnCharacterExited(ICharacter character)
    {
        base.OnCharacterExited(character);
        if (!m_Pending.isRunning)
            return;

        m_Pending.Stop();
        m_OnCancelled.Invoke();
    }

    private void Send(ICharacter character)
    {
        if (!character.Exists() || !m_TargetTransform.Exists())
            return;

        character.motionController.characterController
            .Teleport(m_TargetTransform.position, m_TargetTransform.rotation, relativeRotation: false);
        m_OnTeleported.Invoke();
    }
}
