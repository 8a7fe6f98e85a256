using VeskFPS.Samples;

namespace VeskFPS;

/// <summary>A keypad on screen, which judges an entry as soon as it is as long as the code.</summary>
public class KeypadPopup : Component, ITemplatePopup
{
    private const int k_MaxButtons = 10;
    private const int k_MaxCodeLength = 10;

    /// <summary>What has the focus at first.</summary>
    [Designer] internal UiControl? m_StartingSelection;

    /// <summary>Shows the entry.</summary>
    [Designer] internal UiText? m_ReadoutText;

    /// <summary>What the readout shows for each digit still to come.</summary>
    [Designer] internal MissingCharacter m_MissingCharacters;

    /// <summary>In the order of their digits.</summary>
    [Designer] internal UiButton[] m_DigitButtons = [];

    /// <summary>The digit of the first button.</summary>
    [Designer] internal int m_StartingDigit;

    /// <summary>Takes back the last digit.</summary>
    [Designer] internal UiButton? m_DeleteButton;

    /// <summary>Takes back all digits.</summary>
    [Designer] internal UiButton? m_ClearButton;

    /// <summary>One of them sounds at every press.</summary>
    [Designer] internal AudioClip?[] m_ButtonAudio = [];

    /// <summary>Seconds from a complete entry to its result.</summary>
    [Designer] internal float m_CompletionDelay = 1f;

    /// <summary>Played at once for the right code.</summary>
    [Designer] internal AudioClip? m_PassAudio;

    /// <summary>Played at once for a wrong one.</summary>
    [Designer] internal AudioClip? m_FailAudio;

    /// <summary>Whether a wrong code closes it, rather than clearing the entry.</summary>
    [Designer] internal bool m_CloseOnFail = true;

    /// <summary>Shows the code to a player who knows it.</summary>
    [Designer] internal UiText? m_DiscoveredText;

    /// <summary>Shown only to such a player. By default the object of that text.</summary>
    [Designer] internal SceneObject? m_DiscoveredObject;

    private readonly List<int> m_CurrentEntry = [];
    private SoundSource? m_AudioSource;
    private int[] m_PassCode = [];
    private Action? m_OnUnlock;
    private Action? m_OnFail;
    private bool m_Pending;

    public enum MissingCharacter
    {
        Blank,
        Dash,
        Underscore,
        Asterisk,
    }

    public UiControl? startingSelection => m_StartingSelection;

    public BaseMenu? menu { get; private set; }

    private string placeholder => m_MissingCharacters switch
    {
        MissingCharacter.Dash => "-",
        MissingCharacter.Underscore => "_",
        MissingCharacter.Asterisk => "*",
        _ => "",
    };

    public void OnShow(BaseMenu menu) => this.menu = menu;

    /// <param name="known">Whether to show the code.</param>
    public void Initialise(int[]? passCode, Action? onUnlock, Action? onFail, bool known)
    {
        m_AudioSource = Get<SoundSource>();
        m_PassCode = [.. (passCode is [_, ..] ? passCode : [0]).Take(k_MaxCodeLength).Select(NearestButton)];
        (m_OnUnlock, m_OnFail) = (onUnlock, onFail);

        m_DiscoveredObject?.active = known && m_DiscoveredText is not null;
        m_DiscoveredText?.text = known ? string.Concat(m_PassCode) : "";

        m_CurrentEntry.Clear();
        m_Pending = false;
        OnPasscodeChanged();
    }

    public void AddDigit(int digit)
    {
        PlayButtonSound();
        if (m_Pending || m_CurrentEntry.Count >= m_PassCode.Length)
            return;

        m_CurrentEntry.Add(digit);
        OnPasscodeChanged();
    }

    public void Delete() => TakeBack(Math.Min(m_CurrentEntry.Count, 1));

    public void Clear() => TakeBack(m_CurrentEntry.Count);

    public void PasswordCorrect()
    {
        m_OnUnlock?.Invoke();
        Close();
    }

    public void PasswordIncorrect()
    {
        m_OnFail?.Invoke();
        if (m_CloseOnFail)
        {
            Close();
        }
        else
        {
            m_Pending = false;
            Clear();
        }
    }

    public void Back()
    {
        m_OnFail?.Invoke();
        Close();
    }

    protected override void OnValidate()
    {
        if (m_DigitButtons.Length > k_MaxButtons)
            m_DigitButtons = m_DigitButtons[..k_MaxButtons];
        m_StartingDigit = Maths.Clamp(m_StartingDigit, 0, k_MaxButtons - m_DigitButtons.Length);
        m_DiscoveredObject ??= m_DiscoveredText?.sceneObject;
        m_CompletionDelay = MathF.Max(m_CompletionDelay, 0f);
    }

    protected override void OnStart()
    {
        foreach (var (index, button) in m_DigitButtons.Index())
            button.onClick.AddListener(() => AddDigit(m_StartingDigit + index));
        m_DeleteButton?.onClick.AddListener(Delete);
        m_ClearButton?.onClick.AddListener(Clear);
    }

    protected virtual void OnPasscodeChanged()
    {
        int missing = m_PassCode.Length - m_CurrentEntry.Count;
        m_ReadoutText?.text = string.Concat(m_CurrentEntry) + string.Concat(Enumerable.Repeat(placeholder, missing));
        if (missing == 0)
            Judge();
    }

    private void Judge()
    {
        m_Pending = true;
        bool isCorrect = m_CurrentEntry.SequenceEqual(m_PassCode);

        // On its own source, since a place on the screen is no place in the world. The sound outlasts the pop-up.
        m_AudioSource?.PlayOnce(isCorrect ? m_PassAudio : m_FailAudio);

        Action result = isCorrect ? PasswordCorrect : PasswordIncorrect;
        if (m_CompletionDelay > 0f)
            CallAfter(m_CompletionDelay, result);
        else
            result();
    }

    private void TakeBack(int digits)
    {
        PlayButtonSound();
        if (m_Pending || digits == 0)
            return;

        m_CurrentEntry.RemoveRange(m_CurrentEntry.Count - digits, digits);
        OnPasscodeChanged();
    }

    /// <summary>Keeps every code one that can be typed.</summary>
    private int NearestButton(int digit) => m_DigitButtons.Length == 0
        ? digit
        : Maths.Clamp(digit, m_StartingDigit, m_StartingDigit + m_DigitButtons.Length - 1);

    private void PlayButtonSound() => m_AudioSource?.PlayOnce(Rng.Pick(m_ButtonAudio));

    private void Close() => menu.OrNone()?.ShowPopup(null);
}
