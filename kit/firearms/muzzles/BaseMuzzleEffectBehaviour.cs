namespace VeskFPS.ModularFirearms;

public abstract class BaseMuzzleEffectBehaviour : BaseFirearmModuleBehaviour, IMuzzleEffect
{
    public abstract void Fire();

    public abstract void StopContinuous();

    public abstract void FireContinuous();

    protected override void OnEnable() => firearm.SetMuzzleEffect(this);
}
