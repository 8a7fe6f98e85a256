using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Clips for each surface material. One that has none borrows those of Default.</summary>
public sealed class SurfaceAudioData : DataAsset
{
    /// <summary>One entry for each material, in order.</summary>
    [Designer] internal SurfaceAudioClips[] m_Data = [];

    public AudioClip? GetAudioClip(FpsSurfaceMaterial surface) => GetAudioClip(surface, out _);

    public AudioClip? GetAudioClip(FpsSurfaceMaterial surface, out float volume) =>
        Draw(surface, out volume) ?? Draw(FpsSurfaceMaterial.Default, out volume);

    protected override void OnValidate()
    {
        Array.Resize(ref m_Data, FpsSurfaceMaterial.count);
        foreach (ref SurfaceAudioClips entry in m_Data.AsSpan())
            entry ??= new SurfaceAudioClips();
    }

    private AudioClip? Draw(byte surface, out float volume)
    {
        SurfaceAudioClips? entry = surface < m_Data.Length ? m_Data[surface] : null;
        volume = entry?.volume ?? 1f;
        return entry is null ? null : Rng.Pick(entry.clips).OrNone();
    }

    public sealed class SurfaceAudioClips
    {
        /// <summary>Factor on the clips' amplitude, 0..1.</summary>
        [Designer] public float volume = 1f;

        /// <summary>The clips of which one is drawn.</summary>
        [Designer] public AudioClip?[] clips = [];
    }
}
