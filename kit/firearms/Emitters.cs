namespace VeskFPS.ModularFirearms;

/// <summary>Works a designer's list of emitters, in which entries may be missing.</summary>
internal static class Emitters
{
    public static void PlayAll(this ParticleEmitter?[] emitters)
    {
        foreach (ParticleEmitter? emitter in emitters)
            emitter.OrNone()?.Play();
    }

    public static void StopAll(this ParticleEmitter?[] emitters)
    {
        foreach (ParticleEmitter? emitter in emitters)
            emitter.OrNone()?.Stop();
    }
}
