/*
 * Shares one list of trackers between registration, targeting and saving. Add subscribes to each
 * tracker's onDestroyed and Remove undoes both steps, so a tracker is in the list exactly as long
 * as the set listens to it. Write and Read store references only, so after a load the owner has to
 * hand out targets again.
 */
using VeskSaveGames.Serialization;

namespace VeskFPS.ModularFirearms;

/// <summary>The trackers that a targeting system is guiding. Each drops out when its projectile is gone.</summary>
internal sealed class TrackerSet
{
    /// <summary>A save takes no property with the key 0.</summary>
    private const int k_FirstKey = 1;

    private static readonly VeskSerializationKey k_ActiveTrackersKey = new("activeTrackers");

    private readonly List<ITargetTracker> m_Trackers = [];
    /// <summary>
    /// Made once and used for every subscription, which saves a new delegate at each Add and
    /// Remove.
    /// </summary>
    private readonly Action<ITargetTracker> m_Remove;

    public TrackerSet() => m_Remove = Remove;

    public int count => m_Trackers.Count;

    public List<ITargetTracker>.Enumerator GetEnumerator() => m_Trackers.GetEnumerator();

    public void Add(ITargetTracker tracker)
    {
        // A second entry would also subscribe twice, and one Remove would undo only one of the
        // two.
        if (m_Trackers.Contains(tracker))
            return;

        m_Trackers.Add(tracker);
        tracker.onDestroyed += m_Remove;
    }

    /// <summary>Lets go of them all. They keep their targets.</summary>
    public void Clear()
    {
        // Goes through Remove because emptying the list alone would leave the handlers on the
        // trackers.
        while (m_Trackers is [.., var last])
            Remove(last);
    }

    public void SetTargets(Vector3 point)
    {
        // Setting a target must not add or remove trackers, since a list that changes during
        // foreach throws.
        foreach (ITargetTracker tracker in m_Trackers)
            tracker.SetTargetPosition(point);
    }

    public void ClearTargets()
    {
        foreach (ITargetTracker tracker in m_Trackers)
            tracker.ClearTarget();
    }

    public void Write(IVeskSerializer writer, VeskSerializedSceneObject owner)
    {
        if (count == 0)
            return;

        writer.PushContext(SerializationContext.ObjectVeskSerialized, k_ActiveTrackersKey);
        // Keys run from 1 without a gap, because Read stops at the first one that gives no
        // tracker: three trackers use 1 to 3, and the try at 4 ends the loop.
        for (int i = 0; i < count; i++)
            writer.WriteComponentReference(k_FirstKey + i, m_Trackers[i], owner);
        writer.PopContext(SerializationContext.ObjectVeskSerialized);
    }

    public void Read(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.PushContext(SerializationContext.ObjectVeskSerialized, k_ActiveTrackersKey))
            return;

        for (int key = k_FirstKey; reader.TryReadComponentReference(key, out ITargetTracker? tracker, owner); key++)
            Add(tracker);
        reader.PopContext(SerializationContext.ObjectVeskSerialized, k_ActiveTrackersKey);
    }

    private void Remove(ITargetTracker tracker)
    {
        m_Trackers.Remove(tracker);
        tracker.onDestroyed -= m_Remove;
    }
}
