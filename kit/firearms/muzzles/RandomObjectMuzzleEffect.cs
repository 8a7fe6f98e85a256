/*
 * Moves flashes between a pool of hidden ones and a queue of showing ones. OnCreate hides and
 * pools them, Flash draws one at random and queues it with its end time, and OnFixedStep returns
 * those whose time has passed.
 */
namespace VeskFPS.ModularFirearms;

/// <summary>Shows one of several objects for each shot. While all of them are showing, a shot has no flash.</summary>
public sealed class RandomObjectMuzzleEffect : BaseMuzzleEffectBehaviour
{
    /// <summary>The flashes.</summary>
    [Designer] internal SceneObject?[] m_MuzzleFlashes = [];

    /// <summary>Seconds that each shows.</summary>
    [Designer] internal float m_MuzzleFlashDuration = 0.5f;

    private readonly List<SceneObject> m_Pool = [];
    private readonly Queue<ActiveSceneObject> m_Active = [];

    public override bool isModuleValid => m_MuzzleFlashes.Length > 0;

    /// <summary>The fewest fixed steps between shots that leave a flash for each; -1 without flashes.</summary>
    public int GetMinShotSpacing() => m_MuzzleFlashes.Length == 0
        ? -1
        : Maths.CeilToInt(m_MuzzleFlashDuration / Clock.fixedStep) / m_MuzzleFlashes.Length;

    public override void StopContinuous()
    {
    }

    public override void FireContinuous() => Log.Error(
        "The RandomObjectMuzzleEffect firearm module is not intended for guns that fire continuously. "
        + "Try the BasicSceneObjectMuzzleEffect instead",
        this);

    protected override void Flash()
    {
        if (Rng.Pick(m_Pool) is not { } flash)
            return;

        m_Pool.Remove(flash);
        // While the duration is unchanged, the queue is in order of end time, so RetireUntil need
        // only look at its head. A shot at 2.0 with 0.5 seconds ends at 2.5, ahead of one from
        // 2.1.
        m_Active.Enqueue(new ActiveSceneObject(flash, Clock.time + m_MuzzleFlashDuration));
        flash.active = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OfType drops empty slots, so the pool holds no null from them.
        foreach (SceneObject flash in m_MuzzleFlashes.OfType<SceneObject>())
            Retire(flash);
    }

    protected override void OnFixedStep() => RetireUntil(Clock.time);

    /// <summary>
    /// Infinity is later than any finite end time, so disabling hides and pools the flashes that
    /// are still showing, without waiting for a fixed step.
    /// </summary>
    protected override void OnDisable() => RetireUntil(float.PositiveInfinity);

    private void RetireUntil(float time)
    {
        while (m_Active.TryPeek(out ActiveSceneObject oldest) && oldest.endTime < time)
            Retire(m_Active.Dequeue().flash);
    }

    private void Retire(SceneObject flash)
    {
        flash.active = false;
        m_Pool.Add(flash);
    }

    private readonly record struct ActiveSceneObject(SceneObject flash, float endTime);
}
