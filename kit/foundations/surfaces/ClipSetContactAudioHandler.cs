namespace VeskFPS;

/// <summary>Sounds a knock with clips of its own, on its object's source.</summary>
public sealed class ClipSetContactAudioHandler : BaseContactAudioHandler
{
    /// <summary>The clips of which one is drawn.</summary>
    [Designer] internal AudioClip?[] m_Clips = [];

    private SoundSource? m_AudioSource;

    protected override void OnCreate() => m_AudioSource = Get<SoundSource>();

    protected override void PlayContactAudio(in Contact collision) =>
        m_AudioSource.OrNone()?.PlayOnce(Rng.Pick(m_Clips));
}
