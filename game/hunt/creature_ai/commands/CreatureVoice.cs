namespace ZelvikAI;

internal static class CreatureVoice
{
    /// <summary>Makes a source carry as far as a creature's own, through the same group.</summary>
    public static SoundSource SoundingLike(this SoundSource source, ZelvikAISystem creature)
    {
        var voice = creature.m_AudioSource;
        (source.group, source.positional, source.pitch) = (voice.group, voice.positional, voice.pitch);
        (source.nearDistance, source.farDistance) = (voice.nearDistance, voice.farDistance);
        return source;
    }
}
