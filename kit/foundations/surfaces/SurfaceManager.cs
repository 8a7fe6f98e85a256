using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Shows and sounds an impact according to the material that was struck.</summary>
public sealed class SurfaceManager : VeskFpsManager<SurfaceManager>
{
    /// <summary>The effect for each material.</summary>
    [Designer] internal SurfaceHitFxData? m_ImpactEffects;

    /// <summary>The layers on which hits leave decals.</summary>
    [Designer] internal LayerMask m_DecalLayers = defaultDecalLayers;

    /// <summary>The sounds for each material.</summary>
    [Designer] internal SurfaceAudioData? m_ImpactAudio;

    /// <summary>Whether the volume is multiplied by the size of the hit.</summary>
    [Designer] internal bool m_ScaleVolumeToHitSize;

    /// <summary>Metres from the main camera beyond which a hit makes no sound; at least 10.</summary>
    [Designer] internal float m_MaxImpactAudioDistance = 20f;

    private static SurfaceManagerCompanion? s_ProxyBehaviour;
    private static Camera? s_CurrentMainCamera;

    public static LayerMask decalLayers => instance?.m_DecalLayers ?? defaultDecalLayers;

    public static SurfaceFxOverrides? currentOverrides { get; set; }

    private static LayerMask defaultDecalLayers => LayerMask.Of(PhysicsFilter.LayerIndex.EnvironmentDetail);

    [RunAtStartup]
    public static void LoadSurfaceManager() => GetInstance("FpsManager_Surfaces", true);

    /// <summary>
    /// Shows and sounds one hit. A rigid body gets no decal, which it would leave hanging in the air.
    /// </summary>
    public static void ShowBulletHit(Hit hit, Vector3 rayDirection, float size, bool rigidBody = false)
    {
        if (!instance.Exists())
            return;

        if (!hit.transform.Exists())
        {
            Log.Error("SurfaceManager.ShowBulletHit() called with invalid RaycastHit data. "
                + "Are you checking the raycast actually hit before sending?");
            return;
        }

        // The damage of this same hit may have switched the object off already.
        FpsSurfaceMaterial material =
            hit.transform.GetInParents<BaseSurface>(includeInactive: true)?.GetSurface(hit) ?? default;
        bool decal = !rigidBody && decalLayers.Contains(hit.collider.sceneObject.layer);
        s_ProxyBehaviour.OrNone()?.GetEffect(material)
            ?.Hit(hit.transform.sceneObject, hit.point, hit.normal, rayDirection, size, decal);
        instance.PlayHitSound(material, hit.point, size);
    }

    /// <summary>Plays a material's impact sound, however far away and whatever the overrides.</summary>
    public static void PlayImpactNoiseAtPosition(FpsSurfaceMaterial surfaceMaterial, Vector3 position, float volume)
    {
        if (instance?.m_ImpactAudio is not { } sounds)
            return;

        AudioClip? clip = sounds.GetAudioClip(surfaceMaterial, out float clipVolume);
        VeskFpsAudioManager.PlayEffectAudioAtPosition(clip, position, clipVolume * volume);
    }

    public static void ApplyOverrides(SurfaceFxOverrides overrides)
    {
        if (!instance.Exists())
            return;

        currentOverrides = overrides;
        s_ProxyBehaviour.OrNone()?.BuildEffects(overrides.impactEffects);
    }

    /// <summary>Brings back the manager's own effects, even while other overrides are current.</summary>
    public static void RemoveOverrides(SurfaceFxOverrides overrides)
    {
        if (!instance.Exists())
            return;

        if (currentOverrides == overrides)
            currentOverrides = null;

        s_ProxyBehaviour.OrNone()?.BuildEffects(instance.m_ImpactEffects);
    }

    public override bool IsValid() => m_ImpactEffects.Exists() && m_ImpactAudio.Exists();

    protected override void OnValidate() => m_MaxImpactAudioDistance = MathF.Max(m_MaxImpactAudioDistance, 10f);

    protected override void Initialise() => s_ProxyBehaviour = GetBehaviourProxy<SurfaceManagerCompanion>();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        s_ProxyBehaviour.OrNone()?.Destroy();
        s_ProxyBehaviour = null;
    }

    private void PlayHitSound(FpsSurfaceMaterial material, Vector3 point, float size)
    {
        if (!m_ImpactAudio.Exists() || !IsInEarshot(point))
            return;

        float volume = 1f;
        AudioClip? clip = currentOverrides.OrNone()?.impactAudio?.GetAudioClip(material, out volume)
            ?? m_ImpactAudio.GetAudioClip(material, out volume);
        VeskFpsAudioManager.PlayEffectAudioAtPosition(clip, point, m_ScaleVolumeToHitSize ? volume * size : volume);
    }

    private bool IsInEarshot(Vector3 point)
    {
        if (s_CurrentMainCamera.OrNone() is not { isRunning: true })
            s_CurrentMainCamera = Camera.main;

        return s_CurrentMainCamera.Exists()
            && Vector3.DistanceSquared(s_CurrentMainCamera.transform.position, point)
            <= m_MaxImpactAudioDistance * m_MaxImpactAudioDistance;
    }
}
