namespace VeskFPS.ModularFirearms;

/// <summary>
/// Throws each shell after a delay, and late in the frame, when the weapon is where it will be drawn.
/// </summary>
[ExecutionOrder(k_AfterWeaponHasMoved)]
public abstract class BaseDelayedEjector : BaseEjectorBehaviour
{
    /// <summary>Seconds from being asked until the shell is thrown.</summary>
    [Designer] internal float m_Delay;

    private readonly Queue<float> m_DueTimes = [];

    protected virtual float delay => m_Delay;

    /// <summary>The pooled shell that it throws, if any, whose looks must not stall the first shot.</summary>
    protected virtual PooledObject? shellTemplate => null;

    private bool isPlayer => firearm.wielder.OrNone() is { isLocalPlayerControlled: true };

    public sealed override void Eject()
    {
        if (isModuleValid)
            m_DueTimes.Enqueue(Clock.time + delay);
    }

    protected abstract void OnEject();

    protected override void OnLateFrame()
    {
        while (m_DueTimes.TryPeek(out float due) && due <= Clock.time)
        {
            m_DueTimes.Dequeue();
            OnEject();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (shellTemplate.Exists())
            Drawing.Prepare(shellTemplate.sceneObject);
    }

    protected override void OnDisable() => m_DueTimes.Clear();

    /// <summary>
    /// Throws a shell from a point, facing as a transform does. The player's own has that transform's scale.
    /// </summary>
    protected void Throw(PooledObject? template, Transform from, Vector3 position, Vector3 velocity, Vector3 spin)
    {
        if (!template.Exists())
            return;

        Vector3 scale = isPlayer ? from.worldScale : Vector3.One;
        PoolManager.GetPooledObject<IBulletCasing>(template, position, Quaternion.LookAlong(from.forward), scale)
            ?.Eject(velocity, spin, isPlayer);
    }
}
