namespace Highseat.Testing;

/// <summary>Damages files at random, for the tests of whatever reads outside input.</summary>
public static class Mutations
{
    /// <summary>How many to try: few in CI, and as many as HIGHSEAT_MUTATIONS says in a long run.</summary>
    public static int count =>
        int.TryParse(Environment.GetEnvironmentVariable("HIGHSEAT_MUTATIONS"), out int asked) ? asked : 500;

    public static byte[] Of(byte[] sound, Pcg random)
    {
        int at = random.Range(0, sound.Length);
        return random.Range(0, 5) switch
        {
            0 => sound[..at],
            1 => [.. sound[..at], .. sound[Math.Min(at + random.Range(1, 20), sound.Length)..]],
            2 => [.. sound[..at], .. "2147483647"u8, .. sound[at..]],
            3 => [.. sound[..at], random.Pick<byte>([.. "0123456789-"u8]), .. sound[(at + 1)..]],
            _ => [.. sound[..at], (byte)random.Range(0, 256), .. sound[(at + 1)..]],
        };
    }
}
