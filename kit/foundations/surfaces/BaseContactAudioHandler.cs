namespace VeskFPS;

/// <summary>Makes a sound when a physics object knocks into something.</summary>
public abstract class BaseContactAudioHandler : Component
{
    /// <summary>Newton-seconds that a knock must exceed to be heard; at 0 every touch is.</summary>
    [Designer] internal float m_MinImpulse = 2f;

    /// <summary>Scaled seconds of silence after a sound, unless the contact ends sooner.</summary>
    [Designer] internal float m_MinDelay = 0.5f;

    private float m_SilentUntil;

    protected abstract void PlayContactAudio(in Contact collision);

    protected override void OnContactBegin(in Contact contact)
    {
        bool isTooSoft = m_MinImpulse != 0f && contact.impulse.LengthSquared() <= m_MinImpulse * m_MinImpulse;
        if (isTooSoft || Clock.time < m_SilentUntil)
            return;

        PlayContactAudio(contact);
        m_SilentUntil = Clock.time + m_MinDelay;
    }

    protected override void OnContactEnd(in Contact contact) => m_SilentUntil = 0f;
}
