/// <summary>Shows a random tip each time it is enabled.</summary>
public sealed class LoadingTips : Component
{
    /// <summary>The tips to draw from.</summary>
    [Designer] internal string[] tips = [];

    /// <summary>Where the tip goes.</summary>
    [Designer] internal UiText tipsText = null!;

    protected override void OnEnable()
    {
        if (tips.Length == 0)
            return;

        int randomNo = Rng.Range(0, tips.Length);
        tipsText.text = "Tip: " + tips[randomNo];
    }
}
