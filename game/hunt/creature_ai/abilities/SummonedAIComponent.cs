namespace ZelvikAI;

/// <summary>Ends the life of a summoned creature when its time is up.</summary>
public sealed class SummonedAIComponent : CreatureComponent
{
    /// <summary>How long it lives.</summary>
    [Designer] public int m_DespawnSeconds = 10;

    public void IntitializeSummon(int DespawnSeconds)
    {
        m_DespawnSeconds = DespawnSeconds;
        StopAllRoutines();
        StartRoutine(Expire());
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(m_DespawnSeconds);
        ai.ZelvikEventsManagerComponent.KillAI();
    }
}
