/*
 * Checks volumes, sound spacing and animation clips by listening to the mixer. Clips are flat, so
 * the level that Hear returns is the clip's level times the volumes applied to it. Hear also plays
 * out what was started, which keeps one reading from leaking into the next.
 */
using VeskFPS;
using VeskFPS.Constants;
using static Highseat.Tests.Listening;

namespace Highseat.Tests;

public sealed class KitAudioTests : IDisposable
{
    private readonly TestWorld m_World = ShippedContent.StartWorld();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// A clip of 0.8 at master 0.5 and effects 0.5 is heard at 0.2; the music volume has no part in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0.2f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void TheVolumeSettingsReachAnEffect(float master, float effects, float music, float heard)
    {
        FpsSettings.audio.masterVolume = master;
        m_World.Run(0.2f);
        FpsSettings.audio.effectsVolume = effects;
        FpsSettings.audio.musicVolume = music;

        VeskFpsAudioManager.PlayEffectAudioAtPosition(FlatClip(0.8f), Vector3.Forward);

        Assert.Equal(heard, Hear(), 0.001f);
    }

    [Fact]
    public void ANamedSoundKeepsItsSpacingInScaledTime()
    {
        var template = Template.Create("Character");
        var handler = m_World.Spawn(template.Add<FpsCharacterAudioHandler>(added =>
        {
            added.m_OneShotSources = [template.Add<SoundSource>()];
            var pain = new FpsCharacterAudioData.AudioData { m_Clips = [FlatClip(0.4f)], m_Volume = 0.5f };
            added.m_AudioData = new() { m_Data = [new(), new(), pain] };
        }));
        float Play(float afterSeconds)
        {
            m_World.Run(afterSeconds);
            handler.PlayAudio(FpsCharacterAudio.Pain);
            return MathF.Round(Hear(), 2);
        }

        handler.PlayAudio(FpsCharacterAudio.Pain, FpsCharacterAudioSource.Feet);
        // Negative is number 5 and the table has three entries, so this call must add nothing to
        // the 0.2 heard next.
        handler.PlayAudio(FpsCharacterAudio.Negative);
        Clock.timeScale = 0.5f;

        // A refused play does not restart the spacing: 0.4 s after the sound is too soon, yet 0.2
        // s later it is heard again.
        Assert.Equal([0.2f, 0f, 0.2f], [Play(0f), Play(0.4f), Play(0.2f)]);
    }

    [Fact]
    public void AnimationEventsPlayTheirSetInTurnAndWarnOfAnUnknownKey()
    {
        var owner = new SceneObject("Arms");
        var player = owner.Add<AnimationEventAudioPlayer>(added =>
        {
            added.m_AudioSource = owner.Add<SoundSource>();
            added.m_ClipSets = [new() { key = "bolt", clips = [FlatClip(0.1f), null, FlatClip(0.2f)] }];
        });
        float Play(string key)
        {
            player.PlayClip(key);
            return MathF.Round(Hear(), 2);
        }

        // The null clip is skipped and the set wraps round to its start. Keys are case-sensitive,
        // so "Bolt" is silent.
        Assert.Equal([0.1f, 0.2f, 0.1f, 0f], [Play("bolt"), Play("bolt"), Play("bolt"), Play("Bolt")]);
        Assert.Contains(m_World.log, entry => entry.message == "Audio clip set key not found: Bolt");
    }
}
