using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>An on/off state that one button latches and another keeps on while it is held.</summary>
/// <param name="isBlockedCallback">While it answers true the state counts as off. The latch outlives a block.</param>
public class ToggleOrHold(Func<bool>? isBlockedCallback = null)
{
    private static readonly VeskSerializationKey s_OnKey = new("on");
    private static readonly VeskSerializationKey s_CombinedKey = new("combined");

    private bool m_On;
    private bool m_Hold;

    // The state as last reported to a button.
    private bool m_Combined;

    public bool isBlocked => isBlockedCallback?.Invoke() ?? false;

    /// <summary>Reads the state in effect; sets the latch.</summary>
    public bool on
    {
        get => !isBlocked && (m_On || m_Hold);
        set
        {
            bool before = on;
            m_On = value;
            if (on != before)
                Report(on);
        }
    }

    public void Toggle()
    {
        m_On = !m_On;
        Combine();
    }

    public void Hold(bool hold = true)
    {
        m_Hold = hold;
        Combine();
    }

    /// <summary>Takes both buttons at once, every frame: whether one was just pressed, and the other is held.</summary>
    public void SetInput(bool toggle, bool hold)
    {
        bool blocked = isBlocked;
        m_On ^= toggle && !blocked;
        m_Hold = hold && !blocked;

        bool effective = !blocked && (m_On || m_Hold);
        if (effective != m_Combined)
            Report(effective);

        m_Combined = effective;
    }

    /// <summary>Saves the state under a text or a hash. Blocks are not saved, whatever is asked.</summary>
    public void WriteProperties(IVeskSerializer writer, VeskSerializationKey key, bool writeBlockers = false)
    {
        writer.PushContext(SerializationContext.ObjectVeskSerialized, key);
        writer.WriteValue(s_OnKey, m_On);
        writer.WriteValue(s_CombinedKey, m_Combined);
        writer.PopContext(SerializationContext.ObjectVeskSerialized);
    }

    /// <summary>A state that was saved is always reported, so that the owner applies it.</summary>
    public void ReadProperties(IVeskDeserializer reader, VeskSerializationKey key)
    {
        if (!reader.PushContext(SerializationContext.ObjectVeskSerialized, key))
            return;

        reader.TryReadValue(s_OnKey, out m_On, m_On);
        reader.TryReadValue(s_CombinedKey, out m_Combined, m_Combined);
        reader.PopContext(SerializationContext.ObjectVeskSerialized, key);
        Report(m_Combined);
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    private void Combine()
    {
        if (!isBlocked && on != m_Combined)
            Report(on);

        m_Combined = on;
    }

    private void Report(bool active)
    {
        if (active)
            OnActivate();
        else
            OnDeactivate();
    }
}
