/*
 * Stores a volume of 0 before the startup methods run, then plays an effect at once and expects
 * silence, so a stored level must be applied before the first sound.
 */
using VeskFPS;
using static Highseat.Tests.Listening;

namespace Highseat.Tests;

public sealed class StartupVolumeTests
{
    [Theory]
    [InlineData("as.masterVolume")]
    [InlineData("as.effectsVolume")]
    public void AStoredVolumeHoldsFromTheFirstSound(string key)
    {
        using var world = new TestWorld(options => options with { localContent = ShippedContent.FolderOf() });
        KeyValueStore.SetFloat(key, 0f);
        world.host.RunStartupMethods();

        VeskFpsAudioManager.PlayEffectAudioAtPosition(FlatClip(0.8f), Vector3.Forward);

        Assert.Equal(0f, Hear());
    }
}
