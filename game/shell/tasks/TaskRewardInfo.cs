using static TaskPanelHandler;

/// <summary>One task and its reward, shown by the <see cref="TaskPanelRefrences"/> on the same object.</summary>
public sealed class TaskRewardInfo : Component
{
    /// <summary>The number in its stored key.</summary>
    [Designer] internal int taskIndex;

    /// <summary>The progress that completes it.</summary>
    [Designer] internal int totalTaskValue;

    /// <summary>What it asks for.</summary>
    [Designer] internal string taskTextString = "";

    /// <summary>Its picture and its reward's.</summary>
    [Designer] internal Sprite? taskSprite, rewardSprite;

    /// <summary>The scales of the two pictures.</summary>
    [Designer] internal Vector2 taskSpriteSize = Vector2.One, rewardSpriteSize = Vector2.One;

    /// <summary>The kind of reward.</summary>
    [Designer] internal TaskRewardType taskRewardType;

    /// <summary>Its amount.</summary>
    [Designer] internal int rewardValue;

    public void Initlize()
    {
        int progress = KeyValueStore.GetInt(ProgressKeys.TaskProgress(taskIndex));
        bool isComplete = progress >= totalTaskValue;
        Get<TaskPanelRefrences>()!.SetValues(
            taskTextString,
            totalTaskValue == 0 ? 0f : (float)progress / totalTaskValue,
            taskSprite,
            taskSpriteSize.X,
            taskSpriteSize.Y,
            $"{rewardValue}",
            rewardSprite,
            rewardSpriteSize.X,
            rewardSpriteSize.Y,
            isComplete);

        if (isComplete)
            GetInParents<TaskPanelHandler>()!.TaskCompleted(taskIndex);
    }

    public CompletedTaskInfo GetCompletedTaskInfo()
    {
        string? infoText = taskRewardType switch
        {
            TaskRewardType.Coins => "YOU GOT COINS!",
            TaskRewardType.Diamonds => "YOU GOT DIAMONDS!",
            TaskRewardType.GunUnlock => "YOU GOT NEW GUN!",
            TaskRewardType.RegionUnlock or TaskRewardType.Rank => "YOU HAVE UNLOCK NEW REGION!",
            _ => null,
        };
        return new CompletedTaskInfo(taskIndex, rewardValue, "TASK REWARD", infoText, rewardSprite, taskRewardType);
    }
}
