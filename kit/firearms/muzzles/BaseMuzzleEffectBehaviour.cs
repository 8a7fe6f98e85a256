namespace VeskFPS.ModularFirearms;

public abstract class BaseMuzzleEffectBehaviour : BaseFirearmModuleBehaviour, IMuzzleEffect
{
    /// <summary>The sounds of a shot, of which each plays one.</summary>
    [Designer] internal AudioClip[] m_FiringSounds = [];

    /// <summary>Their volume, 0..1.</summary>
    [Designer] internal float m_ShotVolume = 1f;

    /// <summary>Flashes, alerts the hunt's animals and sounds.</summary>
    public void Fire()
    {
        Flash();
        HuntHooks.current.AlertAnimals(transform.root.sceneObject);
        if (m_FiringSounds.Length > 0)
            firearm.PlaySound(m_FiringSounds is [var only] ? only : Rng.Pick(m_FiringSounds), m_ShotVolume);
    }

    public abstract void StopContinuous();

    public abstract void FireContinuous();

    /// <summary>The visible part of one shot.</summary>
    protected abstract void Flash();

    protected override void OnEnable() => firearm.SetMuzzleEffect(this);

    protected override void OnDisable() => StopContinuous();
}
