namespace VeskFPS.Samples;

/// <summary>A kind of pop-up that tells the player something. A request while it shows replaces the last.</summary>
public abstract class MessagePopup<TKind> : RegisteredPopup<TKind> where TKind : MessagePopup<TKind>
{
    /// <summary>Shows the message.</summary>
    [Designer] internal UiText m_MessageText = null!;

    /// <summary>The pop-up to ask. Where there is none, logs that and gives the default answer at once.</summary>
    protected static TKind? Find(string kind, Action? defaultAnswer)
    {
        if (instance is { } popup)
            return popup;

        Log.Error($"No {kind} pop-up in current menu. Defaulting to negative response.");
        defaultAnswer?.Invoke();
        return null;
    }

    protected void Present(string message)
    {
        m_MessageText.text = message;
        menu.ShowPopup(this);
    }

    /// <summary>Closes the pop-up, and makes sure that the callback is called this once only.</summary>
    protected void Answer(ref Action? callback)
    {
        Action? answer = callback;
        callback = null;
        Close();
        answer?.Invoke();
    }
}
