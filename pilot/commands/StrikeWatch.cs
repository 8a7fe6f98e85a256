using ZelvikAI;

namespace Highseat.Pilot;

/// <summary>
/// Follows the head of each animal that is after the player, so that its blow can be judged by whether it was seen to
/// come: in the last half second before it, the head must have come nearer his eyes, and moved across his picture by
/// a share of the animal's height there that the eye takes in. One that stood still until its blow landed fails.
/// </summary>
internal sealed class StrikeWatch(Flight flight)
{
    private const float k_Seconds = 0.5f;

    /// <summary>Of the animal's height in the picture, the least that its head must move.</summary>
    private const float k_LeastShare = 0.08f;

    private readonly Queue<Sighting[]> m_Frames = new();

    /// <summary>Notes the frame just run.</summary>
    public void Note()
    {
        if (Camera.main is not { } camera)
            return;

        m_Frames.Enqueue([.. Marksman.attackers.Select(animal => Sighting.Of(animal, camera))]);
        while (m_Frames.Count > flight.FramesIn(k_Seconds) + 1)
            m_Frames.Dequeue();
    }

    /// <summary>
    /// Fails unless the head of the one that struck, or else of the nearest, moved as it should. Both of its places
    /// are seen as the picture at the blow shows them, so that a turn of the view in between counts for nothing.
    /// </summary>
    public void Judge(ZelvikAIBehaviors? striker)
    {
        if (m_Frames.Count <= flight.FramesIn(k_Seconds) || Camera.main is not { } camera)
            throw new PilotFailure($"The blow came within {k_Seconds} s of the first look at the attackers.");

        var atBlow = m_Frames.Last().Where(seen => striker is null || seen.animal == striker)
            .MinBy(seen => seen.reach);
        if (atBlow.animal is not { } animal)
            throw new PilotFailure("The blow came from no animal that was after the player.");
        if (Array.Find(m_Frames.Peek(), seen => seen.animal == animal) is not { animal: not null } before)
            throw new PilotFailure($"The {animal.name} was not after the player {k_Seconds} s before its blow.");

        float travel = Vector2.Distance(camera.WorldToScreen(atBlow.head).xy, camera.WorldToScreen(before.head).xy);
        float nearer = before.reach - atBlow.reach;
        Console.WriteLine($"strike=\"{animal.name}\" travel={travel:F1}px share={travel / before.height:F2} "
            + $"height={before.height:F0}px nearer={nearer:F2}m");
        if (nearer <= 0f || travel < k_LeastShare * before.height)
        {
            throw new PilotFailure($"The {animal.name}'s head moved {travel:F1} px across the picture, "
                + $"{travel / before.height:P0} of its {before.height:F0} px height there, and came {nearer:F2} m "
                + $"nearer the eyes in the last {k_Seconds} s before its blow: it was not seen to strike.");
        }
    }

    /// <param name="head">Where its head was.</param>
    /// <param name="height">Pixels from the lowest point of its body in the picture to the highest, within it.</param>
    /// <param name="reach">Metres from its head to the eyes.</param>
    private readonly record struct Sighting(ZelvikAIBehaviors animal, Vector3 head, float height, float reach)
    {
        public static Sighting Of(ZelvikAIBehaviors animal, Camera camera)
        {
            Vector3 head = Marksman.HitBoxOf(animal, head: true).bounds.centre;
            float lowest = float.MaxValue, highest = float.MinValue;
            foreach (var bounds in Marksman.HitBoxesOf(animal).Select(box => box.bounds))
            {
                for (int corner = 0; corner < 8; corner++)
                {
                    var picked = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
                    float y = camera.WorldToScreen(bounds.min + bounds.size * picked).Y;
                    (lowest, highest) = (MathF.Min(lowest, y), MathF.Max(highest, y));
                }
            }

            float top = camera.pixelSize.Y;
            float height = Maths.Clamp(highest, 0f, top) - Maths.Clamp(lowest, 0f, top);
            return new Sighting(animal, head, height, Vector3.Distance(head, camera.transform.position));
        }
    }
}
