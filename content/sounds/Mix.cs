namespace Highseat.Content;

/// <summary>The game's mixer. Every source names one of its groups, so that the volume settings reach it.</summary>
public static class Mix
{
    public static SoundGroup Master => Group("Master", null, "MasterVolume");

    /// <summary>Sounds of the world: shots, steps, animals.</summary>
    public static SoundGroup Effects => Group("Effects", Master, "EffectsVolume");

    public static SoundGroup Interface => Group("Interface", Master, "EffectsVolume");

    public static SoundGroup Ambience => Group("Ambience", Master, "AmbienceVolume");

    public static SoundGroup Music => Group("Music", Master, "MusicVolume");

    public static SoundMixer Mixer => Baked.Once(
        "sounds/mixer",
        () => new SoundMixer { name = "Mixer", groups = [Master, Effects, Interface, Ambience, Music] });

    private static SoundGroup Group(string name, SoundGroup? parent, string parameter) => Baked.Once(
        $"sounds/groups/{name}",
        () => new SoundGroup { name = name, parent = parent, parameter = parameter });
}
