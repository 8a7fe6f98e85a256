namespace Highseat.Tests;

/// <summary>
/// The tests' own entry point, which a test runs in a process of its own where it needs a runtime that has compiled
/// nothing yet; the test runner does not use it.
/// </summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [SoundFeederTests.k_FeedAlone] => SoundFeederTests.FeedAlone(),
        [SoundCardTests.k_PlayLoop] => SoundCardTests.PlayLoop(),
        _ => 2,
    };
}
