namespace VeskFPS.ModularFirearms;

/// <summary>
/// A shell that bounces and rolls. The player's own first flies a moment in detail, smoothly and through everything.
/// </summary>
public sealed class PhysicsBulletCasing : Component, IBulletCasing
{
    /// <summary>Shown in that moment.</summary>
    [Designer] internal Mesh? m_DetailMesh;

    /// <summary>Shown otherwise.</summary>
    [Designer] internal Mesh? m_LowPolyMesh;

    /// <summary>Seconds until it returns to its pool.</summary>
    [Designer] internal float m_Lifespan = 30f;

    private const float k_AnimatedTime = 0.25f;

    private Vector3 m_Velocity;
    private Vector3 m_Angular;
    private float m_Timer;

    private RigidBody body => field ??= sceneObject.GetOrAdd<RigidBody>();

    public void Eject(Vector3 velocity, Vector3 angularVelocity, bool isPlayer)
    {
        (m_Velocity, m_Angular, m_Timer) = (velocity, angularVelocity, 0f);
        SetAnimated(isPlayer);
    }

    protected override void OnCreate() => sceneObject.layer = PhysicsFilter.LayerIndex.Effects;

    // A shell that is taken from the pool as a plain body is never ejected.
    protected override void OnEnable() => m_Timer = 0f;

    protected override void OnFrame()
    {
        m_Timer += Clock.frameTime;
        if (m_Timer > m_Lifespan)
            PooledObject.ReturnOrDestroy(sceneObject);
        else if (body.isKinematic && m_Timer < k_AnimatedTime)
            Animate();
        else if (body.isKinematic)
            SetAnimated(false);
    }

    private void Animate()
    {
        transform.SetPose(
            transform.position + m_Velocity * Clock.frameTime,
            Quaternion.FromEuler(m_Angular * Clock.frameTime) * transform.rotation);
        m_Velocity += Physics.gravity * Clock.frameTime;
    }

    private void SetAnimated(bool animated)
    {
        // In that moment it is drawn with what is held, so that a scope's own camera, which leaves that out, never
        // has it fill the lens.
        sceneObject.layer =
            animated ? PhysicsFilter.LayerIndex.WieldablesFirstPerson : PhysicsFilter.LayerIndex.Effects;
        Get<MeshVisual>()?.mesh = animated ? m_DetailMesh : m_LowPolyMesh;
        (body.isKinematic, body.detectsContacts) = (animated, !animated);
        if (animated)
            return;

        transform.localScale = Vector3.One;
        (body.velocity, body.angularVelocity) = (m_Velocity, m_Angular * Maths.k_DegreesToRadians);
    }
}
