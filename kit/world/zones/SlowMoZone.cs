namespace VeskFPS;

/// <summary>Slows time for as long as the player is inside.</summary>
public sealed class SlowMoZone : CharacterTriggerZone
{
    /// <summary>The time scale inside.</summary>
    [Designer] internal float m_TimeScale = 0.25f;

    protected override void OnCharacterEntered(ICharacter character)
    {
        base.OnCharacterEntered(character);
        character.Get<ISlowMoSystem>()?.SetTimeScale(m_TimeScale);
    }

    protected override void OnCharacterExited(ICharacter character)
    {
        base.OnCharacterExited(character);
        character.Get<ISlowMoSystem>()?.ResetTimescale();
    }
}
