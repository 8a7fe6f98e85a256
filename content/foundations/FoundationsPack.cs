using VeskFPS;

namespace Highseat.Content;

/// <summary>
/// The kit's settings, and its managers of input, audio and surfaces, which load by name at start-up.
/// </summary>
public sealed class FoundationsPack : ContentPack
{
    // Metres. A hunter listens for where a bullet went, so impacts carry across the whole range.
    private const float k_ImpactEarshot = 250f;
    private const float k_ImpactFullVolume = 14f;

    /// <summary>The very asset that the kit loads, for scenes that bind to it.</summary>
    public static FpsInputSettings InputSettings => Baked.Once("FpsSettings_Input", () => new FpsInputSettings());

    public override void Publish(Publisher publisher)
    {
        publisher.AddBuiltIn(PhysicsSettings.k_AssetName, PhysicsLayers.BuildSettings);

        publisher.AddBuiltIn("FpsSettings_Audio", () => new FpsAudioSettings());
        publisher.AddBuiltIn("FpsSettings_Gameplay", () => new FpsGameplaySettings());
        publisher.AddBuiltIn("FpsSettings_Graphics", () => new FpsGraphicsSettings());
        publisher.AddBuiltIn("FpsSettings_Input", () => InputSettings);
        publisher.AddBuiltIn("FpsSettings_KeyBindings", () => new FpsKeyBindings());
        publisher.AddBuiltIn("FpsSettings_Gamepad", () => new FpsGamepadSettings());

        publisher.AddBuiltIn("FpsManager_Input", DefaultControls.BuildManager);
        publisher.AddBuiltIn("FpsManager_Audio", BuildAudioManager);
        publisher.AddBuiltIn("FpsManager_Surfaces", BuildSurfaceManager);
    }

    private static VeskFpsAudioManager BuildAudioManager() => new()
    {
        m_Mixer = Mix.Mixer,
        m_MasterGroup = Mix.Master,
        m_SpatialEffectsGroup = Mix.Effects,
        m_UiEffectsGroup = Mix.Interface,
        m_AmbienceGroup = Mix.Ambience,
        m_MusicGroup = Mix.Music,
        m_SpatialSourceTemplate = Template.Create("Effect Source").Add<SoundSource>(source =>
        {
            source.group = Mix.Effects;
            source.positional = 1f;
            source.nearDistance = k_ImpactFullVolume;
        }),
    };

    private static SurfaceManager BuildSurfaceManager() => new()
    {
        m_ImpactEffects = ImpactEffects.All,
        m_ImpactAudio = Surfaces.ImpactSounds,
        m_MaxImpactAudioDistance = k_ImpactEarshot,

        // All that stops a bullet and never moves.
        m_DecalLayers = LayerMask.Of(
            PhysicsFilter.LayerIndex.Default,
            PhysicsFilter.LayerIndex.EnvironmentRough,
            PhysicsFilter.LayerIndex.EnvironmentDetail),
    };
}
