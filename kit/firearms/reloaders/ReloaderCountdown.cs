namespace VeskFPS.ModularFirearms;

/// <summary>Gives each of the last rounds of a magazine a sound of its own. It sits on the firearm's object.</summary>
public sealed class ReloaderCountdown : Component
{
    /// <summary>The sound for each number of rounds left, from none upwards.</summary>
    [Designer] internal CountdownAudio[] m_CountdownAudio = [];

    /// <summary>Whether the last entry serves for all higher counts too.</summary>
    [Designer] internal bool m_ExtendSequence;

    private IReloader? m_Reloader;

    protected override void OnCreate()
    {
        if (Get<IModularFirearm>() is not { } firearm)
            return;

        firearm.onReloaderChange += OnReloaderChange;
        OnReloaderChange(firearm, firearm.reloader);
    }

    private void OnReloaderChange(IModularFirearm firearm, IReloader? reloader)
    {
        m_Reloader?.onCurrentMagazineChange -= OnMagazineChange;
        m_Reloader = reloader;
        m_Reloader?.onCurrentMagazineChange += OnMagazineChange;
    }

    private void OnMagazineChange(IModularFirearm firearm, int count)
    {
        int index = m_ExtendSequence ? Math.Min(count, m_CountdownAudio.Length - 1) : count;
        if ((uint)index < m_CountdownAudio.Length)
            firearm.PlaySound(m_CountdownAudio[index].clip, m_CountdownAudio[index].volume);
    }

    public readonly record struct CountdownAudio(AudioClip? clip, float volume);
}
