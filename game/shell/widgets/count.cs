/// <summary>Shows the hunt's body and head hits, catching up with them one at a time.</summary>
public sealed class @count : Component
{
    private const float k_Interval = 0.7f;

    /// <summary>The texts of the body hits and of the head hits.</summary>
    [Designer] internal UiText scoreUI = null!, scoreuihead = null!;

    private int score, scorehead;
    private int displayScore, displayscorehead;

    // Not a routine, which would end for good when a pause hides the HUD.
    protected override void OnStart() => CallRepeatedly(0f, k_Interval, Step);

    private void Step()
    {
        if (GamePlay_GUI_Handler.instance is { } hunt)
            (score, scorehead) = (hunt.bodyCounts, hunt.headCounts);
        else
            enabled = false;

        if (displayScore < score)
            scoreUI.text = $"{++displayScore}";

        if (displayscorehead < scorehead)
            scoreuihead.text = $"{++displayscorehead}";
    }
}
