/*
 * Keeps the trackers of fired projectiles in a TrackerSet and gives them all the same laser spot.
 * RegisterTracker adds one, OnFixedStep counts steps while the set holds any, and both look
 * through CheckLaser. A save holds the references to the trackers, but neither the countdown nor
 * the spot.
 */
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>Guides projectiles to the spot of the laser pointer on or below its object.</summary>
public sealed class LaserTargetingSystem : Component, ITargetingSystem, IVeskSerializableComponent
{
    /// <summary>Fixed steps between looks at the spot, 1..100.</summary>
    [Designer] internal int m_TickRate = 10;

    private readonly TrackerSet m_ActiveTrackers = new();
    private WieldableLaserPointer? m_LaserPointer;
    private int m_Ticker;

    public void RegisterTracker(ITargetTracker tracker)
    {
        if (!m_LaserPointer.Exists())
            return;

        // A tracker that joins others gets no target here, and waits for the next look.
        m_ActiveTrackers.Add(tracker);
        if (m_ActiveTrackers.count == 1)
        {
            CheckLaser();
            // With a rate of 10 the countdown starts at 11, so the next look comes on the eleventh
            // step and later ones on every tenth.
            m_Ticker = m_TickRate + 1;
        }
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        m_ActiveTrackers.Write(writer, owner);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        m_ActiveTrackers.Read(reader, owner);

    protected override void OnValidate() => m_TickRate = Maths.Clamp(m_TickRate, 1, 100);

    protected override void OnCreate() => m_LaserPointer = GetInChildren<WieldableLaserPointer>();

    protected override void OnFixedStep()
    {
        if (m_ActiveTrackers.count == 0 || --m_Ticker > 0)
            return;

        m_Ticker = m_TickRate;
        CheckLaser();
    }

    /// <summary>
    /// When the pointer is gone or hits nothing, the trackers lose their target but stay in the
    /// set, so a later look can give it back.
    /// </summary>
    private void CheckLaser()
    {
        if (m_LaserPointer.Exists() && m_LaserPointer.CheckDoesHit(out Vector3 spot))
            m_ActiveTrackers.SetTargets(spot);
        else
            m_ActiveTrackers.ClearTargets();
    }
}
