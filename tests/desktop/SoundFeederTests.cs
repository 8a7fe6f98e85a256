using Highseat.Desktop;

namespace Highseat.Tests;

public sealed class SoundFeederTests : IDisposable
{
    private const float k_Level = 0.5f;

    private readonly TestWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>A scene may hold the main thread for a second as it wakes: the card must hear it play on.</summary>
    [Fact]
    public void TheCardHearsTheSoundPlayOnWhileTheMainThreadStalls()
    {
        float[] samples = [.. Enumerable.Repeat(k_Level, Sound.k_SampleRate)];
        var flat = AudioClip.FromSamples("Flat", samples, Sound.k_SampleRate);
        new SceneObject("Loop").Add<SoundSource>(source => (source.clip, source.loop) = (flat, true)).Play();

        var card = new PacedCard(bufferFrames: 2048);
        using (card)
        using (var feeder = new SoundFeeder(card))
        {
            PlayFrames(feeder, 0.3f);
            Thread.Sleep(500);
            PlayFrames(feeder, 0.3f);
        }

        Assert.Equal(0, card.gaps);
        int first = card.played.ToList().FindIndex(sample => sample > k_Level - 0.01f);
        float[] heard = [.. card.played.Skip(first)];
        Assert.True(heard.Length / 2f / Sound.k_SampleRate > 1f, "The card stopped before the stall was over.");
        Assert.InRange(heard.Min(), k_Level - 0.01f, k_Level + 0.01f);
    }

    // The frames of a game that keeps to its pace.
    private void PlayFrames(SoundFeeder feeder, float seconds)
    {
        for (float played = 0f; played < seconds; played += m_World.frameTime)
        {
            m_World.Step();
            feeder.EndFrame();
            Thread.Sleep(TimeSpan.FromSeconds(m_World.frameTime));
        }
    }
}
