using ZelvikAI;

namespace Highseat.Pilot;

/// <summary>
/// What a hunter can tell of the animals about him, and so all that may turn his eyes: the marks that the hunt draws,
/// a box over an animal on the screen and an arrow at its edge for one off it, each with its distance; the animals in
/// the picture; and which of them he has seen run at him. An animal that is in neither the picture nor a mark he does
/// not know of; how one that stands still means to act shows nowhere.
/// </summary>
internal sealed class Lookout(Flight flight)
{
    /// <summary>
    /// Metres by which what he reads of an animal's distance falls within a second when it runs at him: more than an
    /// animal covers at a walk, well under what a charge does.
    /// </summary>
    private const float k_Closing = 3f;

    private const float k_MemorySeconds = 1f;

    /// <summary>Where an arrow without its distance is taken to point: far enough to turn the view, no more.</summary>
    private const float k_UnknownDistance = 50f;

    private readonly Dictionary<ZelvikAIBehaviors, Queue<(int frame, float distance)>> m_Readings = [];
    private readonly HashSet<ZelvikAIBehaviors> m_Coming = [];

    // Its own, which goes when the command that looks is done: one kept for longer would keep the scene that it last
    // looked at alive.
    private readonly Sightline m_Sightline = new();

    // What was seen in the frame of that number: the picture is costly to look at more than once.
    private readonly Dictionary<ZelvikAIBehaviors, Sighting?> m_Seen = [];
    private int m_SeenFrame = -1;

    /// <summary>Where he sees an animal, and how far he reads it to be.</summary>
    /// <param name="point">Where to turn the eyes: the part of it in sight, what its box frames, or its arrow.</param>
    /// <param name="distance">Metres, as its mark reads or as it looks; none for an arrow without its distance.</param>
    public readonly record struct Sighting(Vector3 point, float? distance);

    /// <summary>
    /// Looks round once, and notes which animals he sees come at him. Call it every frame that he watches, since it
    /// tells a charge by how fast the distance falls.
    /// </summary>
    public void Look()
    {
        int frame = Clock.frameCount, memory = flight.FramesIn(k_MemorySeconds);
        foreach (ZelvikAIBehaviors animal in Scenes.FindAll<ZelvikAIBehaviors>())
        {
            if (Find(animal) is not { distance: { } distance })
                continue;

            if (!m_Readings.TryGetValue(animal, out var readings))
                m_Readings[animal] = readings = new Queue<(int, float)>();
            while (readings.TryPeek(out var oldest) && frame - oldest.frame > memory)
                readings.Dequeue();
            readings.Enqueue((frame, distance));
            if (readings.Max(reading => reading.distance) - distance >= k_Closing)
                m_Coming.Add(animal);
        }

        m_Coming.RemoveWhere(animal => !animal.Exists() || animal.isDead);
    }

    /// <summary>
    /// Where a hunter who waits for those that come at him looks: at the nearest that he has seen run at him, however
    /// it stands now, on the largest part of its body in sight, where he would hold his rifle, or where its mark shows
    /// it.
    /// </summary>
    public Vector3? WatchPoint()
    {
        Look();
        return Nearest(m_Coming) is { } nearest ? Find(nearest)?.point : null;
    }

    /// <summary>Whether he has seen it run at him.</summary>
    public bool IsComing(ZelvikAIBehaviors animal) => m_Coming.Contains(animal);

    /// <summary>The nearest of these that he sees, by what he reads of their distances.</summary>
    public ZelvikAIBehaviors? Nearest(IEnumerable<ZelvikAIBehaviors> animals) => animals
        .Select(animal => (animal, Find(animal)?.distance))
        .Where(each => each.distance is not null)
        .OrderBy(each => each.distance)
        .Select(each => each.animal)
        .FirstOrDefault();

    /// <summary>What he can tell of where it is, by its box, its arrow or the picture; none if nothing does.</summary>
    public Sighting? Find(ZelvikAIBehaviors animal)
    {
        if (m_SeenFrame != Clock.frameCount)
        {
            m_Seen.Clear();
            m_SeenFrame = Clock.frameCount;
        }

        if (!m_Seen.TryGetValue(animal, out Sighting? seen))
            m_Seen[animal] = seen = Sight(animal);
        return seen;
    }

    private Sighting? Sight(ZelvikAIBehaviors animal)
    {
        // One that has fallen is watched no more: its marks go out as it falls.
        if (animal.isDead || Camera.main is not { } camera)
            return null;

        if (MarkOf(animal) is not var (target, mark))
        {
            return Marksman.IsPictured(animal, m_Sightline)
                ? new Sighting(Marksman.HitBoxOf(animal, head: false).bounds.centre, Marksman.DistanceTo(animal))
                : null;
        }

        float? read = Reading(mark);
        if (mark.indicatorType != IndicatorType.ARROW)
        {
            // A box is drawn over the animal, which shows the part of it in sight, if any is.
            float distance = read ?? Vector3.Distance(target.transform.position, camera.transform.position);
            return new Sighting(Marksman.HitBoxOf(animal, head: false).bounds.centre, distance);
        }

        // An arrow tells only which way to turn.
        Ray towards = camera.ScreenToRay(mark.transform.position.xy);
        return new Sighting(towards.origin + towards.direction * (read ?? k_UnknownDistance), read);
    }

    /// <summary>The mark that is drawn for it now, and what that mark is on.</summary>
    private static (Target target, Indicator mark)? MarkOf(ZelvikAIBehaviors animal)
    {
        foreach (Target target in animal.GetAllInChildren<Target>())
        {
            if (target.indicator is { Active: true, isSeen: true } mark)
                return (target, mark);
        }

        return null;
    }

    /// <summary>The whole metres that a mark's distance reads, if it is shown.</summary>
    private static float? Reading(Indicator mark)
    {
        if (!mark.showsDistance)
            return null;

        string text = mark.GetInChildren<UiText>()?.text ?? "";
        int space = text.IndexOf(' ');
        return space > 0 && int.TryParse(text.AsSpan(0, space), out int metres) ? metres : null;
    }
}
