/// <summary>Adds up the timed rewards of the manager with id 0.</summary>
public sealed class IntegrationTimedRewards : RewardTally
{
    private TimedRewards? m_Manager;

    protected override void OnEnable()
    {
        m_Manager = TimedRewards.GetInstance();
        m_Manager?.onClaimPrize += OnClaimPrize;
    }

    protected override void OnDisable() => m_Manager?.onClaimPrize -= OnClaimPrize;

    private void OnClaimPrize(int index) => Count(m_Manager!.GetReward(index));
}
