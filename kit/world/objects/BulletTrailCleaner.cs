/*
 * Drives a trail's emission through states that restart whenever the component is enabled.
 * Enabling wipes the trail and begins a delay, after which a frame switches emission on. A hit
 * starts a countdown of the trail's lifetime, and its end wipes the trail again. One timer serves
 * both waits, counting up before emission and down after a hit.
 */
using VeskFPS.ModularFirearms;

namespace VeskFPS;

/// <summary>Keeps a pooled projectile's trail from streaking across its jumps, and lets it fade after a hit.</summary>
public sealed class BulletTrailCleaner : Component
{
    /// <summary>Seconds from the firing until the trail begins.</summary>
    [Designer] internal float m_EmitDelay;

    private TrailVisual? m_Trail;
    private State m_State;
    private float m_Timer;

    public enum State
    {
        Start,
        Flying,
        Impacted,
        Disabled,
    }

    protected override void OnCreate()
    {
        m_Trail = Get<TrailVisual>();
        if (m_Trail is not { } trail || GetInParents<IProjectile>() is not { } projectile)
            return;

        projectile.onTeleported += trail.Clear;
        // A hit during the delay leaves Start, so emission then stays off until the next enabling.
        projectile.onHit += () => (m_State, m_Timer) = (State.Impacted, trail.lifetime);
    }

    protected override void OnEnable() => Wipe(State.Start);

    protected override void OnFrame()
    {
        if (m_State == State.Start)
        {
            // Tested before this frame's time is added, so a delay of 0 still lets one frame pass
            // without emission.
            if (m_Timer > m_EmitDelay)
            {
                m_Trail?.emitting = true;
                m_State = State.Flying;
            }

            m_Timer += Clock.frameTime;
        }
        else if (m_State == State.Impacted && (m_Timer -= Clock.frameTime) <= 0f)
            Wipe(State.Disabled);
    }

    private void Wipe(State next)
    {
        m_Trail?.emitting = false;
        m_Trail?.Clear();
        (m_State, m_Timer) = (next, 0f);
    }
}
