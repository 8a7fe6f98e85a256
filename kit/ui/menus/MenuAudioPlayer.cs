namespace VeskFPS.Samples;

/// <summary>Plays the sounds of the widgets below it, on the sound sources of its object in turn.</summary>
public sealed class MenuAudioPlayer : Component
{
    private SoundSource[] m_Sources = [];
    private int m_CurrentIndex;

    public void PlayClip(AudioClip clip)
    {
        if (m_Sources.Length == 0)
            return;

        m_Sources[m_CurrentIndex].PlayOnce(clip);
        m_CurrentIndex = (m_CurrentIndex + 1) % m_Sources.Length;
    }

    protected override void OnCreate() => m_Sources = [.. GetAll<SoundSource>()];
}
