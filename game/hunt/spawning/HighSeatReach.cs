using ZelvikAI;

/// <summary>
/// Lets the animals of a hunt from the high seat strike the hunter from the ground before it. Their ground ends well
/// out in his view, since the deck's front boards hide what stands nearer, and he is far above them there: without
/// this a charge would end at that edge and never land.
/// </summary>
public sealed class HighSeatReach : Component
{
    /// <summary>Metres, on the level, from the hunter to the nearest ground that an animal can stand on.</summary>
    [Designer] internal float m_Reach = 10f;

    /// <summary>Metres between the hunter's feet and the middle of an animal that stands there.</summary>
    [Designer] internal float m_Rise = 7f;

    private int m_Given;

    protected override void OnFrame()
    {
        if (AnimalGenrater.instance is not { } spawner)
            return;

        // The spawner only ever adds to its list while a hunt is under way.
        var animals = spawner._completed;
        for (m_Given = Math.Min(m_Given, animals.Count); m_Given < animals.Count; m_Given++)
        {
            if (animals[m_Given].OrNone()?.Get<ZelvikAISystem>() is { } ai)
                (ai.AttackDistance, ai.AttackHeight) = (MathF.Max(ai.AttackDistance, m_Reach), MathF.Max(ai.AttackHeight, m_Rise));
        }
    }
}
