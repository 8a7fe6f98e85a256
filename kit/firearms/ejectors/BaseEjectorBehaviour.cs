/*
 * Makes an ejector its firearm's own by passing it to SetEjector whenever it is enabled.
 */
namespace VeskFPS.ModularFirearms;

public abstract class BaseEjectorBehaviour : BaseFirearmModuleBehaviour, IEjector
{
    public abstract bool ejectOnFire { get; }

    public abstract void Eject();

    protected override void OnEnable() => firearm.SetEjector(this);
}
