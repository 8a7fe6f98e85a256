/// <summary>Lists the tasks and collects what the complete ones are worth.</summary>
public sealed class TaskPanelHandler : Component
{
    /// <summary>The entries, each with a <see cref="TaskRewardInfo"/>, below this object.</summary>
    [Designer] internal SceneObject[] taskPanels = [];

    /// <summary>
    /// Built in OnStart in the order of taskPanels; empty until then.
    /// </summary>
    private List<TaskRewardInfo> taskRewardInfoList = [];

    public enum TaskRewardType
    {
        Coins,
        Diamonds,
        GunUnlock,
        RegionUnlock,
        Rank,
    }

    /// <summary>
    /// Grows while OnStart runs, by one record for each match that TaskCompleted finds.
    /// </summary>
    public List<CompletedTaskInfo> completedTaskInfoList { get; } = [];

    /// <summary>
    /// Called back by a complete task from Initlize. It matches on taskIndex, not on the position
    /// in the list, and an unknown index adds nothing.
    /// </summary>
    public void TaskCompleted(int index) => completedTaskInfoList.AddRange(
        taskRewardInfoList.Where(task => task.taskIndex == index).Select(task => task.GetCompletedTaskInfo()));

    protected override void OnStart()
    {
        taskRewardInfoList = [.. taskPanels.Select(entry => entry.Get<TaskRewardInfo>()!)];
        GameStaticValues.taskHandlerIndaxes = [.. taskRewardInfoList.Select(task => task.taskIndex)];
        // Runs after the list is assigned, because Initlize may call TaskCompleted, which searches
        // it.
        foreach (TaskRewardInfo task in taskRewardInfoList)
            task.Initlize();
    }

    public readonly record struct CompletedTaskInfo(
        int index, int value, string headerText, string? infoText, Sprite? rewardSprite, TaskRewardType taskRewardType);
}
