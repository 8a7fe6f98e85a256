namespace ZelvikAI;

/// <summary>A creature's calls and noises. One clip of a list is picked at random; an empty list is silent.</summary>
public sealed class CreatureSounds
{
    /// <summary>Its voice.</summary>
    [Designer]
    public List<AudioClip> IdleSounds = [], WarningSounds = [], AttackSounds = [], InjuredSounds = [],
        DeathSounds = [];

    /// <summary>How loud each call is.</summary>
    [Designer]
    public float IdleVolume = 1f, WarningVolume = 1f, AttackVolume = 1f, InjuredVolume = 1f,
        DeathVolume = 0.7f;

    /// <summary>Seconds of standing about between two idle calls.</summary>
    [Designer] public int IdleSoundsSecondsMin = 5, IdleSoundsSecondsMax = 10;

    /// <summary>Its steps, at either pace.</summary>
    [Designer] public List<AudioClip> FootStepSounds = [];

    /// <summary>How loud they are.</summary>
    [Designer] public float WalkFootstepVolume = 0.1f, RunFootstepVolume = 0.1f;

    /// <summary>Its blows landing, and those of others meeting its guard.</summary>
    [Designer] public List<AudioClip> ImpactSounds = [], CriticalHitSounds = [], BlockingSounds = [];

    /// <summary>How loud those are.</summary>
    [Designer] public float ImpactVolume = 1f, CriticalHitVolume = 1f, BlockVolume = 0.65f;

    /// <summary>A weapon drawn, and put away.</summary>
    [Designer] public AudioClip? UnsheatheWeapon, SheatheWeapon, RangedUnsheatheWeapon, RangedSheatheWeapon;

    /// <summary>How loud those are.</summary>
    [Designer] public float EquipVolume = 1f, UnequipVolume = 1f, RangedEquipVolume = 1f, RangedUnequipVolume = 1f;

    /// <summary>Further sounds, which clips and events play by number.</summary>
    [Designer] public List<InteractSoundClass> InteractSoundList = [];
}

public sealed class InteractSoundClass
{
    [Designer] public int SoundEffectID;
    [Designer] public AudioClip? SoundEffectClip;
}
