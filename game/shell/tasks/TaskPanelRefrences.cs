/// <summary>The widgets of one entry on the task panel.</summary>
public sealed class TaskPanelRefrences : Component
{
    /// <summary>What the task asks for.</summary>
    [Designer] internal UiText taskText = null!;

    /// <summary>Its progress, 0 to 1.</summary>
    [Designer] internal UiSlider slider = null!;

    /// <summary>Its picture and its reward's.</summary>
    [Designer] internal UiImage taskImage = null!, rewardImage = null!;

    /// <summary>The reward's amount.</summary>
    [Designer] internal UiText rewardValueText = null!;

    /// <summary>Shown once it is complete.</summary>
    [Designer] internal SceneObject tickObject = null!;

    public void SetValues(
        string taskText,
        float sliderValue,
        Sprite? taskSprite,
        float taskSpriteSize_x,
        float taskSpriteSize_y,
        string rewardValueText,
        Sprite? rewardSprite,
        float taskRewardSize_x,
        float taskRewardSize_y,
        bool CompleteState)
    {
        this.taskText.text = taskText;
        slider.value = sliderValue;
        taskImage.ShowAtOwnSize(taskSprite, new Vector2(taskSpriteSize_x, taskSpriteSize_y));
        this.rewardValueText.text = rewardValueText;
        this.rewardValueText.sceneObject.active = rewardValueText.Length > 0;
        rewardImage.ShowAtOwnSize(rewardSprite, new Vector2(taskRewardSize_x, taskRewardSize_y));
        tickObject.active = CompleteState;
    }
}
