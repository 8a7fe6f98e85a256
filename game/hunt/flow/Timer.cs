/// <summary>Holds the scene still until its objective is typed, then counts down and fails the hunt at 0.</summary>
public sealed class Timer : Component
{
    // Not 0, which the kit would take for a pause.
    private const float k_FrozenScale = 1e-7f;
    private const float k_WarningSeconds = 10f;

    /// <summary>Shows minutes and seconds.</summary>
    [Designer] internal UiText timerText = null!;

    /// <summary>The present scene's countdown.</summary>
    public static Timer? timemanager { get => field.OrNone(); private set; }

    /// <summary>Scaled seconds left. The spawner sets the hunt's limit.</summary>
    public float time { get; set; } = 300f;

    protected override void OnCreate()
    {
        timemanager = this;
        Clock.timeScale = k_FrozenScale;
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => timemanager = timemanager == this ? null : timemanager;

    protected override void OnFrame()
    {
        if (GameStaticValues.timeOver || !GameStaticValues.GameStarted)
            return;

        ShowTime();
        time -= Clock.frameTime;
        if (time < k_WarningSeconds)
            timerText.colour = Colour.Red;

        if (time > 0f)
            return;

        GameStaticValues.timeOver = true;
        GamePlay_GUI_Handler.instance?.Level_Failed();
    }

    private void ShowTime()
    {
        (int minutes, int seconds) = Math.DivRem(Maths.RoundToInt(time), 60);
        Span<char> text = stackalloc char[16];
        text.TryWrite($"{minutes:00}:{seconds:00}", out int length);
        timerText.SetText(text[..length]);
    }
}
