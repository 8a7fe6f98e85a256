/// <summary>
/// Gives a hunt its mood: one of the music tracks, the birds, and one of the region's kinds of weather.
/// </summary>
public sealed class Game_Handler : Component
{
    /// <summary>The tracks to draw from.</summary>
    [Designer] internal AudioClip[] musicClips = [];

    /// <summary>
    /// The sources of the music and of the birds. The birds are those of the landscape's <see cref="RegionBirds"/>.
    /// </summary>
    [Designer] internal SoundSource backgroundMusicSource = null!, birdsSound = null!;

    /// <summary>The birds' calls over <see cref="birdsSound"/>; they start disabled.</summary>
    [Designer] internal ScatteredSounds birdCalls = null!;

    /// <summary>For bindings in the scene; the game does not use them.</summary>
    [Designer] internal SceneObject? directionLight, InfraredBtn;

    /// <summary>The layers that a <see cref="CullDistanceSetting"/> leaves out beyond some distance.</summary>
    [Designer] internal CullDistanceData[] distances = [];

    /// <summary>None outside a hunt.</summary>
    public static Game_Handler? instance { get => field.OrNone(); private set; }

    public void DisableSounds()
    {
        backgroundMusicSource.Stop();
        birdsSound.Stop();
        birdCalls.enabled = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        SettingPanel.ResumeListener();
        backgroundMusicSource.clip = Rng.Pick(musicClips);
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnStart()
    {
        if (SettingPanel.isMusic)
            backgroundMusicSource.Play();

        // The landscape is in place by now: in this scene, or in the one that loaded this beside itself.
        RegionBirds? birds = RegionBirds.current;
        birdsSound.clip = birds?.chorus;
        birdsSound.Play();
        (birdCalls.clips, birdCalls.enabled) = (birds?.calls ?? [], true);

        var weather = Rng.Pick(AssetRefTemplates.instance.GetRegionBasedReferences().weatherSystem);
        if (weather.Fog)
            Atmosphere.current?.fog = new Fog { density = weather.FogDensity, colour = weather.FogColor };
    }

    public struct CullDistanceData
    {
        /// <summary>The layer.</summary>
        [Designer] public int index;

        /// <summary>Metres up to which a fast device draws it.</summary>
        [Designer] public float cullDistanceValue;
    }
}
