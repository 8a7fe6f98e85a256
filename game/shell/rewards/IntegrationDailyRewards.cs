/// <summary>Adds up the daily rewards of the manager with id 0.</summary>
public sealed class IntegrationDailyRewards : RewardTally
{
    private DailyRewards? m_Manager;

    protected override void OnEnable()
    {
        m_Manager = DailyRewards.GetInstance();
        m_Manager?.onClaimPrize += OnClaimPrize;
    }

    protected override void OnDisable() => m_Manager?.onClaimPrize -= OnClaimPrize;

    private void OnClaimPrize(int day) => Count(m_Manager!.GetReward(day));
}
