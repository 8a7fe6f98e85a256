/*
 * Fills the task page with a grid of cards, one for each row of the task table, and gives the
 * cards to the handler on the grid. A card carries two components: one with the task's data, set
 * here, and one with references to the widgets that AddWidgets lays out.
 */
using static TaskPanelHandler;

namespace Highseat.Content;

/// <summary>The list of tasks.</summary>
internal static class TaskPage
{
    /// <summary>
    /// A row's position becomes its taskIndex, so reordering rows renumbers the tasks.
    /// </summary>
    private static readonly (string text, Sprite icon, int goal, TaskRewardType kind, int amount)[] s_Tasks =
    [
        ("Win 5 series hunts", Icons.Crosshair, 5, TaskRewardType.Coins, 1500),
        ("Land 20 head shots", Icons.Target, 20, TaskRewardType.Coins, 2500),
        ("Take 3 trophies", Icons.Trophy, 3, TaskRewardType.Diamonds, 100),
        ("Fulfil 5 contracts", Icons.Contract, 5, TaskRewardType.Diamonds, 150),
        ("Bring down 10 predators", Icons.Paw, 10, TaskRewardType.Rank, 2),
        ("Collect 18 map pieces", Icons.Map, 18, TaskRewardType.Coins, 10000),
    ];

    public static void Fill(UiRect page)
    {
        // Two cards of 552 and a gap of 16 make 1120, the panel's 1200 less two margins of 40.
        // Three rows make 3 * 196 + 2 * 16 = 620, the height of the body, so a seventh task would
        // not fit.
        var list = page.Grid("Tasks", new Vector2(552f, 196f), 2, Spacing.k_Near).Fill();
        list.sceneObject.Add<TaskPanelHandler>().taskPanels = [.. s_Tasks.Select((task, index) =>
        {
            Sprite prize = task.kind switch
            {
                TaskRewardType.Coins => Icons.Coins,
                TaskRewardType.Diamonds => Icons.Diamond,
                _ => Icons.Medal,
            };

            var card = list.Card(task.text);
            // The sprite sizes are factors, not lengths: an icon 136 wide gets 68 / 136 = 0.5. An
            // icon's size must therefore not be zero.
            card.sceneObject.Add<TaskRewardInfo>(info =>
            {
                (info.taskIndex, info.taskTextString, info.totalTaskValue) = (index, task.text, task.goal);
                (info.taskSprite, info.taskSpriteSize) = (task.icon, new Vector2(68f) / task.icon.size);
                (info.rewardSprite, info.rewardSpriteSize) = (prize, new Vector2(48f) / prize.size);
                (info.taskRewardType, info.rewardValue) = (task.kind, task.amount);
            });
            AddWidgets(card, task.icon);
            return card.sceneObject;
        })];
    }

    private static void AddWidgets(UiImage card, Sprite icon)
    {
        // The medallion ends at 24 + 112 = 136, so the text column starts 20 further on. Its 372
        // wide label ends at 528, which leaves 24 to the card's edge.
        const float left = 156f;
        var widgets = card.sceneObject.Add<TaskPanelRefrences>();
        var medallion = card.Medallion("Medallion", icon, 112f).At(Align.Left, Spacing.k_Apart);
        // The child is looked up by name, and nothing here handles a medallion without an "Icon".
        widgets.taskImage = medallion.transform.Find("Icon")!.Get<UiImage>()!;
        widgets.taskText = card.Label("Task", "", TextStyle.Figure with { size = 28f }, Align.Left).Sized(372f, 40f)
            .At(Align.Left, left, 52f);
        widgets.slider = card.Bar("Progress").Sized(368f, 22f).At(Align.Left, left, 8f);
        widgets.rewardImage = card.Box("Prize").Sized(48f).At(Align.Left, left, -48f).Icon("Icon", null);
        widgets.rewardValueText = card
            .Label("Amount", "", TextStyle.Figure with { size = 28f, colour = Theme.Brass }, Align.Left)
            .Sized(200f, 40f).At(Align.Left, left + 60f, -48f);
        widgets.tickObject = card.DoneMark().Inset(Align.BottomRight, Spacing.k_Apart).sceneObject;
    }
}
