using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Guides projectiles to whatever the firearm is aimed at.</summary>
public sealed class RaycastTargetingSystem : Component, ITargetingSystem, IVeskSerializableComponent
{
    /// <summary>What can be a target.</summary>
    [Designer] internal LayerMask m_RaycastLayers = PhysicsFilter.Masks.BulletBlockers;

    /// <summary>Metres that it sees, 5..500.</summary>
    [Designer] internal float m_MaxDistance = 500f;

    /// <summary>Whether projectiles in flight go on following the aim.</summary>
    [Designer] internal bool m_Continuous;

    /// <summary>The fewest seconds between looks, 0..10. Shots in between share a target.</summary>
    [Designer] internal float m_MinInterval = 1f;

    /// <summary>When it looks along the view, rather than along its own transform.</summary>
    [Designer] internal UseCameraAim m_UseCameraAim = UseCameraAim.HipAndAimDownSights;

    private readonly TrackerSet m_Trackers = new();
    private IModularFirearm? m_Firearm;
    private Hit m_Hit;
    private bool m_DidHit;
    private float m_NextCast;

    public void RegisterTracker(ITargetTracker tracker)
    {
        CastIfDue();
        if (m_Continuous)
            m_Trackers.Add(tracker);

        if (m_DidHit)
            tracker.SetTargetPosition(m_Hit.point);
        else
            tracker.ClearTarget();
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        m_Trackers.Write(writer, owner);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        m_Trackers.Read(reader, owner);

    protected override void OnValidate()
    {
        m_MaxDistance = Maths.Clamp(m_MaxDistance, 5f, 500f);
        m_MinInterval = Maths.Clamp(m_MinInterval, 0f, 10f);
    }

    protected override void OnCreate() => m_Firearm = GetInParents<IModularFirearm>();

    protected override void OnFixedStep()
    {
        if (m_Trackers.count > 0)
            CastIfDue();
    }

    protected override void OnDisable() => m_Trackers.Clear();

    private void CastIfDue()
    {
        if (Clock.time < m_NextCast)
            return;

        m_NextCast = Clock.time + m_MinInterval;
        Transform eye = m_UseCameraAim.CameraOf(m_Firearm)?.aimTransform ?? transform;
        var ray = new Ray(eye.position, eye.forward);
        m_DidHit = PhysicsExtensions.RaycastNonAllocSingle(
            ray, out m_Hit, m_MaxDistance, m_RaycastLayers, eye.root, TriggerQuery.Ignore);
        if (m_DidHit)
            m_Trackers.SetTargets(m_Hit.point);
    }
}
