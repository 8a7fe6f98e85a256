namespace VeskFPS.ModularFirearms;

public abstract class BaseMuzzleEffectBehaviour : BaseFirearmModuleBehaviour, IMuzzleEffect
{
    /// <summary>The sounds of a shot, of which each plays one.</summary>
    [Designer] internal AudioClip[] m_FiringSounds = [];

    /// <summary>Their volume, 0..1.</summary>
    [Designer] internal float m_ShotVolume = 1f;

    /// <summary>The share by which a shot may fall short of <see cref="m_ShotVolume"/>, drawn each time.</summary>
    [Designer] internal float m_ShotVolumeSpread;

    private int m_LastSound = -1;

    /// <summary>Flashes, alerts the hunt's animals and sounds.</summary>
    public void Fire()
    {
        Flash();
        HuntHooks.current.AlertAnimals(transform.root.sceneObject);
        if (m_FiringSounds.Length == 0)
            return;

        float volume = m_ShotVolumeSpread > 0f ? m_ShotVolume * (1f - Rng.Range(0f, m_ShotVolumeSpread)) : m_ShotVolume;
        firearm.PlaySound(m_FiringSounds is [var only] ? only : m_FiringSounds[NextSound()], volume);
    }

    // Two shots running with the same take would sound like one sound played twice.
    private int NextSound()
    {
        int sound = Rng.Range(0, m_FiringSounds.Length);
        if (sound == m_LastSound)
            sound = (sound + Rng.Range(1, m_FiringSounds.Length)) % m_FiringSounds.Length;

        return m_LastSound = sound;
    }

    public abstract void StopContinuous();

    public abstract void FireContinuous();

    /// <summary>The visible part of one shot.</summary>
    protected abstract void Flash();

    protected override void OnEnable() => firearm.SetMuzzleEffect(this);

    protected override void OnDisable() => StopContinuous();
}
