using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>A character's named sounds.</summary>
public sealed class FpsCharacterAudioData : DataAsset
{
    /// <summary>One entry for each named sound, in order.</summary>
    [Designer] internal AudioData[] m_Data = [];

    public AudioData? GetAudioData(FpsCharacterAudio id) => id < m_Data.Length ? m_Data[id] : null;

    protected override void OnValidate()
    {
        Array.Resize(ref m_Data, FpsCharacterAudio.count);
        foreach (ref AudioData entry in m_Data.AsSpan())
            entry ??= new AudioData();
    }

    public sealed class AudioData
    {
        /// <summary>The clips of which one is drawn.</summary>
        [Designer] internal AudioClip?[] m_Clips = [];

        /// <summary>Factor on their amplitude, 0..1.</summary>
        [Designer] internal float m_Volume = 1f;

        /// <summary>Scaled seconds before the sound can play again.</summary>
        [Designer] internal float m_MinSpacing = 0.25f;

        public float volume => m_Volume;

        public float minSpacing => m_MinSpacing;

        public AudioClip? GetRandomAudioClip() => Rng.Pick(m_Clips);
    }
}
