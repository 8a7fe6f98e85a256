/// <summary>Types a message one character at a time. Starting to type also sets the time scale to 1.</summary>
public sealed class TypingText : Component
{
    /// <summary>Seconds between characters; anything below a frame gives one character a frame.</summary>
    [Designer] internal float TimePause = 0.0001f;

    /// <summary>The text that is written.</summary>
    [Designer] internal UiText DlgBar_Text = null!;

    /// <summary>Whether each character clicks, which it only does in the menu.</summary>
    [Designer] internal bool generateAudio;

    private string CharText = "";
    private string Complete_Text = "";
    private string _messageAfter = "";
    private Routine? m_Typing;

    /// <summary>The one created last.</summary>
    public static TypingText instance { get; private set; } = null!;

    public void ShowDlgBar(string messege) => ShowDlgBarRichText(messege, messege);

    /// <summary>Types the plain message, then swaps in its marked-up form, whose tags could not be typed.</summary>
    public void ShowDlgBarRichText(string messege, string messageAfter)
    {
        Clock.timeScale = 1f;
        CharText = messege;
        _messageAfter = messageAfter;
        Complete_Text = "";
        DlgBar_Text.text = "";
        DlgBar_Text.enabled = true;

        StopAllRoutines();
        m_Typing = StartRoutine(Type());
        if (m_Typing is null)
            Finish();
    }

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate() => instance = this;

    // Hiding the text ends its routine; it must not come back half typed.
    protected override void OnDisable()
    {
        if (m_Typing is not null && !sceneObject.activeInHierarchy)
            Finish();
    }

    private IEnumerator<Wait> Type()
    {
        foreach (char character in CharText)
        {
            Complete_Text += character;
            DlgBar_Text.text = Complete_Text;
            if (generateAudio && MainMenuHandler.instance.Exists())
                MainMenuHandler.instance.soundHandler.GenerateTypingSound();
            yield return Wait.Seconds(TimePause);
        }

        yield return Wait.Seconds(TimePause);
        Finish();
    }

    private void Finish()
    {
        m_Typing = null;
        DlgBar_Text.text = _messageAfter;
    }
}
