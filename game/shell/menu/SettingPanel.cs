/// <summary>
/// The music and sound switches, the quality buttons and the look sensitivity. Its start plays the music.
/// </summary>
public sealed class SettingPanel : Component
{
    private const float k_DefaultSensitivity = 0.5f;
    private const int k_HighestQuality = 2;

    /// <summary>Shown while their switch is on.</summary>
    [Designer] internal UiImage musicTickImage = null!, soundTickImage = null!;

    /// <summary>Read "ON" or "OFF".</summary>
    [Designer] internal UiText musicOnOffText = null!, soundOnOffText = null!;

    /// <summary>The looks of the chosen quality button and of the others.</summary>
    [Designer] internal Sprite selectedButtonSprite = null!, unSelectedButtonSprite = null!;

    /// <summary>One for each quality level, from the lowest.</summary>
    [Designer] internal UiButton[] graphicsButtons = [];

    /// <summary>The look sensitivity, 0 to 1.</summary>
    [Designer] internal UiSlider senstivitySlider = null!;

    /// <summary>Off pauses all audio, also in the hunt. Like the music switch, it is on at every launch.</summary>
    public static bool isSound { get; private set; } = true;

    public static bool isMusic { get; private set; } = true;

    /// <summary>Ends a pause of all sound, unless the player has switched the sound off.</summary>
    public static void ResumeListener() => Sound.paused = !isSound;

    public void Initlize()
    {
        SwitchMusic(isMusic);
        SwitchSound(isSound);
        senstivitySlider.value = KeyValueStore.GetFloat(PlayerPrefStrings.Senstivity, k_DefaultSensitivity,
            VeskFPS.FpsInputSettings.k_LeastSensitivity, VeskFPS.FpsInputSettings.k_MostSensitivity);
        QualityFun(k_HighestQuality);
    }

    public void MusicFunction() => SwitchMusic(!isMusic);

    public void SoundFunction() => SwitchSound(!isSound);

    public void QualityFun(int num)
    {
        for (int i = 0; i < graphicsButtons.Length; i++)
            graphicsButtons[i].Get<UiImage>()!.sprite = i == num ? selectedButtonSprite : unSelectedButtonSprite;
        Quality.level = num;
    }

    public void SenstivityChange() => KeyValueStore.SetFloat(PlayerPrefStrings.Senstivity, senstivitySlider.value);

    protected override void OnStart() => Initlize();

    private static void ShowSwitch(UiImage tick, UiText caption, bool on)
    {
        tick.sceneObject.active = on;
        caption.text = on ? "ON" : "OFF";
    }

    private void SwitchMusic(bool on)
    {
        isMusic = on;
        SoundSource music = MainMenuHandler.instance.soundHandler.mainMenuSound;
        if (on)
            music.Play();
        else
            music.Stop();
        ShowSwitch(musicTickImage, musicOnOffText, on);
    }

    private void SwitchSound(bool on)
    {
        isSound = on;

        // The pause holds the music and the world; the interface plays through a pause, and must be silenced too.
        Sound.paused = Sound.muted = !on;
        ShowSwitch(soundTickImage, soundOnOffText, on);
    }
}
