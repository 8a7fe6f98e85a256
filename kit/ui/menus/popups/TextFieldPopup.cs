namespace VeskFPS.Samples;

/// <summary>Asks the player for a line of text.</summary>
public sealed class TextFieldPopup : MessagePopup<TextFieldPopup>
{
    /// <summary>Where the player types.</summary>
    [Designer] internal UiTextField m_InputField = null!;

    /// <summary>The caption of the button that confirms.</summary>
    [Designer] internal UiText m_ConfirmButtonText = null!;

    private Action<string>? m_OnYes;
    private bool m_AllowEmpty;

    /// <param name="onYes">Not called when the player cancels.</param>
    public static void ShowPopup(
        string message, string startingText, string confirmText, Action<string>? onYes, bool allowEmpty)
    {
        if (Find("confirmation", null) is not { } popup)
            return;

        // The last answer may be about to close it.
        popup.StopAllRoutines();
        (popup.m_OnYes, popup.m_AllowEmpty) = (onYes, allowEmpty);
        popup.m_InputField.text = startingText;
        popup.m_ConfirmButtonText.text = confirmText;
        popup.Present(message);
        popup.m_InputField.BeginTyping();
    }

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        m_InputField.onEndEdit.AddListener(OnEndEdit);
    }

    public override void Back() => OnCancelButton();

    public void OnConfirmButton()
    {
        m_InputField.StopTyping();
        OnEndEdit(m_InputField.text);
    }

    public void OnCancelButton()
    {
        m_InputField.StopTyping();
        Finish();
    }

    private void OnEndEdit(string text)
    {
        if (text.Length == 0 && !m_AllowEmpty)
            return;

        Action<string>? answer = m_OnYes;
        Finish();
        answer?.Invoke(text);
    }

    private void Finish()
    {
        m_OnYes = null;
        StartRoutine(CloseNextFrame());
    }

    // So that the key which ended the typing does not also work what lies underneath.
    private IEnumerator<Wait> CloseNextFrame()
    {
        yield return Wait.NextFrame;
        Close();
    }
}
