/*
 * Holds a pair of callbacks for one question, of which at most one is invoked. Backing out picks a
 * side by m_DefaultResult, then takes the same path as a direct answer.
 */
namespace VeskFPS.Samples;

/// <summary>A kind of pop-up that is answered with yes or no.</summary>
public abstract class QuestionPopup<TKind> : MessagePopup<TKind> where TKind : QuestionPopup<TKind>
{
    /// <summary>The answer that backing out gives.</summary>
    [Designer] internal bool m_DefaultResult;

    private Action? m_OnYes;
    private Action? m_OnNo;

    public static void ShowPopup(string message, Action? onYes, Action? onNo)
    {
        // With no pop-up to ask, Find invokes onNo, whatever m_DefaultResult says.
        if (Find("confirmation", onNo) is not { } popup)
            return;

        (popup.m_OnYes, popup.m_OnNo) = (onYes, onNo);
        popup.Present(message);
    }

    public override void Back()
    {
        if (m_DefaultResult)
            OnConfirmationYes();
        else
            OnConfirmationNo();
    }

    public void OnConfirmationYes()
    {
        m_OnNo = null;
        Answer(ref m_OnYes);
    }

    public void OnConfirmationNo()
    {
        m_OnYes = null;
        Answer(ref m_OnNo);
    }
}
