using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>What live particles move with.</summary>
public enum ParticleSpace
{
    World,
    Local,

    /// <summary>The transform <see cref="ParticleEmitter.customSpace"/>.</summary>
    Custom,
}

/// <summary>
/// Emits, moves and draws particles on scaled time. They follow a space's place and turn, not its scale.
/// </summary>
[ExecutionOrder(k_ExecutionOrder)]
public sealed class ParticleEmitter : Visual
{
    /// <summary>After the scripts that move what emits.</summary>
    internal const int k_ExecutionOrder = 10000;

    /// <summary>Seconds that one round of playing lasts.</summary>
    [Designer] public float duration = 1f;

    /// <summary>Whether a new round follows each one.</summary>
    [Designer] public bool looping;

    /// <summary>Whether it plays whenever it is enabled.</summary>
    [Designer] public bool playOnEnable;

    /// <summary>Particles at the start of each round.</summary>
    [Designer] public int burst;

    /// <summary>Particles a second while playing.</summary>
    [Designer] public float rate;

    /// <summary>The most that live at once. A new one beyond that ends the oldest.</summary>
    [Designer] public int capacity = 256;

    /// <summary>Where they are born.</summary>
    [Designer] public EmitterShape shape = new();

    /// <summary>Seconds that they live.</summary>
    [Designer] public Spread lifetime = 1f;

    /// <summary>Metres a second at birth.</summary>
    [Designer] public Spread speed = 1f;

    /// <summary>Metres across at birth, or the scale of their mesh.</summary>
    [Designer] public Spread size = 0.1f;

    /// <summary>Their rotation at birth: Euler angles in degrees.</summary>
    [Designer] public Vector3 rotation;

    /// <summary>Degrees about z added to that rotation.</summary>
    [Designer] public Spread roll;

    /// <summary>Degrees a second about each axis.</summary>
    [Designer] public Spread spin;

    /// <summary>Their colour at birth.</summary>
    [Designer] public Colour colour = Colour.White;

    /// <summary>Metres a second squared, downwards; negative for what rises.</summary>
    [Designer] public float gravity;

    /// <summary>The rate at which they lose speed, a second.</summary>
    [Designer] public float drag;

    /// <summary>What they move with.</summary>
    [Designer] public ParticleSpace space;

    /// <summary>For <see cref="ParticleSpace.Custom"/>. Without it they stay in the world.</summary>
    [Designer] public Transform? customSpace;

    /// <summary>How they are drawn.</summary>
    [Designer] public ParticleLook look = new();

    private readonly List<Particle> m_Particles = [];
    private readonly List<Placement> m_Placements = [];
    private readonly Geometry m_Geometry = new();
    private float m_RoundTime;
    private float m_Owed;

    public bool isEmitting { get; private set; }

    /// <summary>
    /// The live particles, oldest first, to read and write. Good until the next is emitted or the frame ends.
    /// </summary>
    public Span<Particle> particles => CollectionsMarshal.AsSpan(m_Particles);

    public override Bounds bounds
    {
        get
        {
            var extent = Extent.Empty;
            foreach (ref Particle particle in particles)
                extent.Add(particle.position, look.ReachOf(particle));
            return extent.bounds.Transformed(spaceToWorld);
        }
    }

    internal override bool hasContent => m_Particles.Count > 0;

    private Transform? spaceTransform => space switch
    {
        ParticleSpace.Local => transform,
        ParticleSpace.Custom => customSpace.OrNone(),
        _ => null,
    };

    private Matrix4x4 spaceToWorld => spaceTransform is { } frame
        ? Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(frame.position)
        : Matrix4x4.Identity;

    private Quaternion worldToSpace => Quaternion.Conjugate(spaceTransform?.rotation ?? Quaternion.Identity);

    /// <summary>Starts a round, with its burst at once.</summary>
    public void Play(bool withChildren = true) => Apply(static emitter => emitter.StartRound(), withChildren);

    /// <summary>Emits no more; those that live go on.</summary>
    public void Stop(bool withChildren = true) => Apply(static emitter => emitter.isEmitting = false, withChildren);

    /// <summary>Ends all live particles.</summary>
    public void Clear(bool withChildren = true) => Apply(static emitter => emitter.m_Particles.Clear(), withChildren);

    /// <summary>Emits at once, playing or not.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, capacity);
        if (count <= 0)
            return;

        m_Particles.RemoveRange(0, Math.Max(m_Particles.Count + count - capacity, 0));
        Quaternion turn = worldToSpace * transform.rotation;
        Vector3 origin = worldToSpace * (transform.position - (spaceTransform?.position ?? Vector3.Zero));
        for (int i = 0; i < count; i++)
        {
            (Vector3 position, Vector3 direction) = shape.Draw(count > 1 ? i / (count - 1f) : Rng.Value());
            float life = lifetime.Draw();
            m_Particles.Add(new Particle
            {
                position = origin + turn * position,
                velocity = turn * direction * speed.Draw(),
                rotation = rotation + Vector3.UnitZ * roll.Draw(),
                angularVelocity = new Vector3(spin.Draw(), spin.Draw(), spin.Draw()),
                size = size.Draw(),
                colour = colour,
                lifetime = life,
                remainingLife = life,
            });
        }
    }

    internal override void Collect(DrawList list, in Viewpoint viewpoint)
    {
        Matrix4x4 toWorld = spaceToWorld;
        float distance = viewpoint.DistanceTo(bounds);
        if (look.mesh.Exists())
        {
            m_Placements.Clear();
            foreach (ref Particle particle in particles)
                m_Placements.Add(look.Place(particle, toWorld));
            list.Add(this, look.mesh.geometry, look.mesh, CollectionsMarshal.AsSpan(m_Placements), distance);
        }
        else
        {
            m_Geometry.Clear();
            foreach (ref Particle particle in particles)
                look.AddSquare(m_Geometry, particle, toWorld, viewpoint);
            list.Add(this, m_Geometry, null, [Placement.World], distance);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
        {
            // The burst waits for the end of the frame: a pooled effect is often placed after it is switched on.
            isEmitting = true;
            m_RoundTime = 0f;
            m_Owed = burst;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEmitting = false;
        m_Particles.Clear();
    }

    protected override void OnLateFrame()
    {
        if (hasContent)
            Move(Clock.frameTime);
        if (isEmitting)
            ContinueRound(Clock.frameTime);
    }

    private static void ApplyBelow(Transform parent, Action<ParticleEmitter> action)
    {
        foreach (Transform child in parent.children)
        {
            if (child.Get<ParticleEmitter>() is { } emitter)
                action(emitter);
            ApplyBelow(child, action);
        }
    }

    private void Apply(Action<ParticleEmitter> action, bool withChildren)
    {
        action(this);
        if (withChildren)
            ApplyBelow(transform, action);
    }

    private void StartRound()
    {
        if (!isRunning)
            return;

        isEmitting = true;
        m_RoundTime = 0f;
        m_Owed = 0f;
        Emit(burst);
    }

    private void ContinueRound(float seconds)
    {
        m_Owed += rate * (looping ? seconds : MathF.Min(seconds, duration - m_RoundTime));
        m_RoundTime += seconds;
        if (m_RoundTime >= duration)
        {
            isEmitting = looping;
            m_RoundTime = 0f;
            m_Owed += looping ? burst : 0;
        }

        int count = (int)m_Owed;
        m_Owed -= count;
        Emit(count);
    }

    private void Move(float seconds)
    {
        Vector3 fall = worldToSpace * new Vector3(0f, -gravity * seconds, 0f);
        float kept = MathF.Exp(-drag * seconds);
        foreach (ref Particle particle in particles)
        {
            particle.velocity = (particle.velocity + fall) * kept;
            particle.position += particle.velocity * seconds;
            particle.rotation += particle.angularVelocity * seconds;
            particle.remainingLife -= seconds;
        }

        m_Particles.RemoveAll(static particle => particle.remainingLife <= 0f);
    }
}
