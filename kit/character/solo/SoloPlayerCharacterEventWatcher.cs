namespace VeskFPS.SinglePlayer;

/// <summary>Tells the widgets below it who the local player's character is, from a frame after it starts.</summary>
public sealed class SoloPlayerCharacterEventWatcher : Component, IPlayerCharacterWatcher
{
    private readonly List<IPlayerCharacterSubscriber> m_Subsribers = new(4);
    private FpsSoloCharacter? m_CurrentCharacter;

    public void AttachSubscriber(IPlayerCharacterSubscriber? subscriber)
    {
        if (!subscriber.Exists())
            return;

        if (m_Subsribers.Contains(subscriber))
        {
            Log.Error("Attempting to attach a player inventory subscriber that is already attached.", this);
            return;
        }

        m_Subsribers.Add(subscriber);
        subscriber.OnPlayerCharacterChanged(m_CurrentCharacter.OrNone());
    }

    public void ReleaseSubscriber(IPlayerCharacterSubscriber subscriber) => m_Subsribers.Remove(subscriber);

    // Not a routine, which would die if the screen were hidden in its first frame.
    protected override void OnStart() => Clock.NextFrame().OnCompleted(Watch);

    protected override void OnDestroy() => FpsSoloCharacter.onLocalPlayerCharacterChange -= OnCharacterChanged;

    private void Watch()
    {
        if (isDestroyed)
            return;

        FpsSoloCharacter.onLocalPlayerCharacterChange += OnCharacterChanged;
        OnCharacterChanged(FpsSoloCharacter.localPlayerCharacter);
    }

    private void OnCharacterChanged(FpsSoloCharacter? character)
    {
        m_CurrentCharacter = character;

        // By index, since a subscriber may attach another.
        for (int i = 0; i < m_Subsribers.Count; i++)
            m_Subsribers[i].OnPlayerCharacterChanged(character);
    }
}
