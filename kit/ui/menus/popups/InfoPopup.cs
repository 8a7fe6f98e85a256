/*
 * Treats backing out as OK, since both end in Answer, which clears the stored callback, closes the
 * pop-up and only then invokes it.
 */
namespace VeskFPS.Samples;

/// <summary>Shows a message until the player dismisses it.</summary>
public sealed class InfoPopup : MessagePopup<InfoPopup>
{
    private Action? m_OnOK;

    public static void ShowPopup(string message, Action? onOK)
    {
        if (Find("info", onOK) is not { } popup)
            return;

        popup.m_OnOK = onOK;
        popup.Present(message);
    }

    public override void Back() => OnOK();

    public void OnOK() => Answer(ref m_OnOK);
}
