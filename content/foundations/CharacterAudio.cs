/*
 * Builds the voice clips of the player's character and the handler that uses them. Voice collects
 * what GetClips returns for each audio id and bakes it under one key. AddTo puts the sources under
 * a single child and gives them to the handler with that data.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>Gives the player's character its sound.</summary>
public static class CharacterAudio
{
    /// <summary>
    /// An entry's position is its id, so an id without clips still takes its place, with an empty
    /// array from GetClips.
    /// </summary>
    public static FpsCharacterAudioData Voice => Baked.Once("sounds/voice", () => new FpsCharacterAudioData
    {
        name = "Hunter's Voice",
        m_Data =
        [
            .. Enumerable.Range(0, FpsCharacterAudio.count)
                .Select(id => new FpsCharacterAudioData.AudioData { m_Clips = GetClips(id), m_MinSpacing = 0.4f }),
        ],
    });

    /// <summary>Adds the handler and its six sources. They are the listener's own, so none is positional.</summary>
    public static FpsCharacterAudioHandler AddTo(SceneObject character)
    {
        SceneObject sources = character.AddChild("Sounds");
        // Sources follow the order of the place names, so the same index in both arrays means the
        // same place.
        SoundSource?[] AddSources(string kind) =>
            [.. FpsCharacterAudioSource.names.Select(place => sources.AddChild($"{place} {kind}")
                .Add<SoundSource>(source => source.group = Mix.Effects))];

        return character.Add<FpsCharacterAudioHandler>(handler =>
        {
            handler.m_AudioData = Voice;
            handler.m_MixerGroup = Mix.Effects;
            handler.m_OneShotSources = AddSources("One-Shots");
            handler.m_LoopSources = AddSources("Loop");
        });
    }

    private static AudioClip[] GetClips(int id) => id switch
    {
        FpsCharacterAudio.Oof => BodySounds.Grunts,
        FpsCharacterAudio.Pain => BodySounds.Hurt,
        FpsCharacterAudio.Collapse => [BodySounds.Collapse],
        FpsCharacterAudio.BoneBreak => [BodySounds.BoneBreak],
        FpsCharacterAudio.Negative => [BodySounds.Negative],
        _ => [],
    };
}
