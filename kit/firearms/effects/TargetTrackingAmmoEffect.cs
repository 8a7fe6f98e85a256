using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Tags the spot that it hits, for the firearm's guided projectiles to fly at.</summary>
public sealed class TargetTrackingAmmoEffect : BaseAmmoEffect, ITargetingSystem, IVeskSerializableComponent
{
    /// <summary>What the tagging round does besides; may be absent.</summary>
    [Designer] internal BaseAmmoEffect? m_SecondaryEffect;

    /// <summary>The tag that an object needs to be a target; empty for any.</summary>
    [Designer] internal string m_ValidObjectTags = "";

    /// <summary>Seconds from the latest guided shot until the target is forgotten.</summary>
    [Designer] internal float m_TrackerLifetime = 100f;

    /// <summary>Raised by every hit that tags something.</summary>
    [Designer] internal DesignerEvent m_OnTargetTagged = new();

    /// <summary>Raised when the time is up, or the target has gone while it was being flown at.</summary>
    [Designer] internal DesignerEvent m_OnTargetLost = new();

    private static readonly VeskSerializationKey k_LifetimeKey = new("lifetime");

    private readonly TrackerSet m_ActiveTrackers = new();
    private Vector3 m_RelativePosition;
    private float m_LifetimeRemaining;

    public Transform? trackedTransform { get; set; }

    public BaseAmmoEffect? secondaryAmmoEffect => m_SecondaryEffect;

    public void TagTarget(Transform t, Vector3 hitPoint)
    {
        (trackedTransform, m_RelativePosition) = (t, t.DirectionToLocal(hitPoint - t.position));
        foreach (ITargetTracker tracker in m_ActiveTrackers)
            Guide(tracker);
        m_OnTargetTagged.Invoke();
    }

    public void RegisterTracker(ITargetTracker tracker)
    {
        m_ActiveTrackers.Add(tracker);
        Guide(tracker);
        m_LifetimeRemaining = m_TrackerLifetime;
        if (m_LifetimeRemaining <= 0f)
            LoseTarget();
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        m_ActiveTrackers.Write(writer, owner);
        writer.WriteValue(k_LifetimeKey, m_LifetimeRemaining);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        m_ActiveTrackers.Read(reader, owner);
        reader.TryReadValue(k_LifetimeKey, out m_LifetimeRemaining, m_LifetimeRemaining);
    }

    protected override void OnImpact(in Impact impact)
    {
        impact.PassTo(m_SecondaryEffect);
        if (m_ValidObjectTags.Length == 0 || impact.hit.collider.sceneObject.tag == m_ValidObjectTags)
            TagTarget(impact.hit.collider.transform, impact.hit.point);
    }

    protected override void OnFixedStep()
    {
        if (m_LifetimeRemaining <= 0f)
            return;

        m_LifetimeRemaining -= Clock.frameTime;
        if (m_LifetimeRemaining <= 0f || trackedTransform.OrNone() is not { sceneObject.activeInHierarchy: true })
            LoseTarget();
    }

    protected override void OnDisable()
    {
        m_ActiveTrackers.Clear();
        (trackedTransform, m_LifetimeRemaining) = (null, 0f);
    }

    private void Guide(ITargetTracker tracker)
    {
        if (trackedTransform.Exists())
            tracker.SetTargetTransform(trackedTransform, m_RelativePosition, worldOffset: false);
        else
            tracker.ClearTarget();
    }

    private void LoseTarget()
    {
        (trackedTransform, m_LifetimeRemaining) = (null, 0f);
        m_ActiveTrackers.ClearTargets();
        m_OnTargetLost.Invoke();
    }
}
