using ZelvikAI;

/// <summary>
/// Lets the animals of a hunt from the high seat strike the hunter from the ground before it. Their ground ends well
/// out in his view, since the deck's front boards hide what stands nearer, and he is far above them there: without
/// this a charge would end at that edge and never land.
/// </summary>
public sealed class HighSeatReach : Component
{
    /// <summary>Metres on the level within which an animal strikes him, past the nearest ground it stands on.</summary>
    [Designer] internal float m_Reach = 10f;

    /// <summary>Metres by which his feet may be above the middle of an animal that strikes him.</summary>
    [Designer] internal float m_Rise = 7f;

    private int m_Given;

    protected override void OnFrame()
    {
        if (AnimalGenrater.instance is not { } spawner)
            return;

        // The spawner only adds to its list while a hunt is under way; a copy of an animal brings its reach along.
        var animals = spawner._completed;
        for (m_Given = Math.Min(m_Given, animals.Count); m_Given < animals.Count; m_Given++)
        {
            if (animals[m_Given].OrNone()?.Get<ZelvikAISystem>() is not { } ai)
                continue;

            ai.AttackDistance = MathF.Max(ai.AttackDistance, m_Reach);
            ai.AttackHeight = MathF.Max(ai.AttackHeight, m_Rise);
        }
    }
}
