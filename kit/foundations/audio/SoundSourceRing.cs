namespace VeskFPS;

/// <summary>Positional sources, made once, that take strict turns to play one-shots.</summary>
internal sealed class SoundSourceRing
{
    private readonly SoundSource[] m_Sources;
    private int m_LastUsed = -1;

    /// <summary>Fills it with copies of the template, or else with plain sources of this name and group.</summary>
    public SoundSourceRing(SceneObject holder, int size, SoundSource? template, string name, SoundGroup? group)
    {
        m_Sources = new SoundSource[size];
        for (int i = 0; i < size; i++)
        {
            m_Sources[i] = template.Exists()
                ? Template.Instantiate(template, holder.transform)
                : holder.AddChild($"{name} ({i + 1})").Add<SoundSource>(source =>
                {
                    // Without one, as for a manager made without its asset, the default group takes them.
                    source.group = group!;
                    source.positional = 1f;
                });
        }
    }

    public void Play(AudioClip? clip, Vector3 position, float volume)
    {
        if (m_Sources.Length == 0 || !clip.Exists())
            return;

        m_LastUsed = (m_LastUsed + 1) % m_Sources.Length;
        SoundSource source = m_Sources[m_LastUsed];
        source.transform.position = position;
        source.PlayOnce(clip, volume);
    }
}
