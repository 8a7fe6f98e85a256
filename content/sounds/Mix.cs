namespace Highseat.Content;

/// <summary>The game's mixer. Every source names one of its groups, so that the volume settings reach it.</summary>
public static class Mix
{
    public static SoundGroup Master => Group("Master", null, "MasterVolume");

    /// <summary>Sounds of the world: shots, steps, animals.</summary>
    public static SoundGroup Effects => Group("Effects", Master, "EffectsVolume");

    /// <summary>Clicks and the like, which answer the player also while the game is paused.</summary>
    public static SoundGroup Interface => Group("Interface", Master, "EffectsVolume", ignoresPause: true);

    /// <summary>The ambience and the music, which go on whatever a hunt does: they sink under slowed time.</summary>
    public static SoundGroup World => Group("World", Master, "");

    public static SoundGroup Ambience => Group("Ambience", World, "AmbienceVolume");

    public static SoundGroup Music => Group("Music", World, "MusicVolume");

    public static SoundMixer Mixer => Baked.Once(
        "sounds/mixer",
        () => new SoundMixer { name = "Mixer", groups = [Master, Effects, Interface, World, Ambience, Music] });

    private static SoundGroup Group(string name, SoundGroup? parent, string parameter, bool ignoresPause = false) =>
        Baked.Once(
            $"sounds/groups/{name}",
            () => new SoundGroup { name = name, parent = parent, parameter = parameter, ignoresPause = ignoresPause });
}
