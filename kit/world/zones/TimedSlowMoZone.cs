namespace VeskFPS;

/// <summary>Slows time for a while from the moment that the player enters.</summary>
public sealed class TimedSlowMoZone : CharacterTriggerZone
{
    /// <summary>The time scale meanwhile.</summary>
    [Designer] internal float m_TimeScale = 0.25f;

    /// <summary>Unscaled seconds, 1 to 100.</summary>
    [Designer] internal float m_Duration = 5f;

    protected override void OnValidate() => m_Duration = Maths.Clamp(m_Duration, 1f, 100f);

    protected override void OnCharacterEntered(ICharacter character)
    {
        base.OnCharacterEntered(character);
        if (character.Get<ISlowMoSystem>() is not { } slowMotion)
            return;

        slowMotion.charge = 1f;
        slowMotion.SetTimeScale(m_TimeScale, 1f / m_Duration);
    }
}
