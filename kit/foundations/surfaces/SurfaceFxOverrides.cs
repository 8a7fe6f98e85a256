namespace VeskFPS;

/// <summary>Gives a scene its own impact effects and sounds, for as long as this exists.</summary>
public sealed class SurfaceFxOverrides : Component
{
    /// <summary>Effects in place of the manager's; a material that it gives none for keeps its own.</summary>
    [Designer] internal SurfaceHitFxData? m_ImpactEffects;

    /// <summary>Sounds in place of the manager's; a material that it gives none for keeps its own.</summary>
    [Designer] internal SurfaceAudioData? m_ImpactAudio;

    public SurfaceHitFxData? impactEffects => m_ImpactEffects;

    public SurfaceAudioData? impactAudio => m_ImpactAudio;

    protected override void OnCreate() => SurfaceManager.ApplyOverrides(this);

    protected override void OnDestroy() => SurfaceManager.RemoveOverrides(this);
}
