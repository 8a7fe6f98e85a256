namespace VeskFPS.Samples;

/// <summary>Draws an editor's caret, or its selection, behind the text that shows what is being typed.</summary>
internal sealed class ReadoutCaret
{
    private const float k_Width = 3f;

    private readonly UiText m_Readout;
    private readonly LineEditor m_Editor;
    private readonly UiImage m_Mark;
    private int m_LastCaret;
    private float m_BlinkStartTime;

    public ReadoutCaret(string name, UiText readout, LineEditor editor)
    {
        (m_Readout, m_Editor) = (readout, editor);
        SceneObject holder = readout.transform.parent!.sceneObject.AddChild(name);
        holder.transform.siblingIndex = 0;
        holder.Add<UiLayoutItem>().ignored = true;
        m_Mark = holder.Add<UiImage>(mark => mark.enabled = false);
    }

    /// <param name="firstShown">The index in the editor's text of the readout's first character.</param>
    public void Draw(bool isTyping, float blinkRate, Colour selectionColour, int firstShown)
    {
        if (!isTyping || m_Editor.caret != m_LastCaret)
            (m_LastCaret, m_BlinkStartTime) = (m_Editor.caret, Clock.unscaledTime);

        bool isLit = blinkRate <= 0f || (Clock.unscaledTime - m_BlinkStartTime) * blinkRate % 1f < 0.5f;
        m_Mark.enabled = isTyping && (isLit || m_Editor.hasSelection);
        if (!m_Mark.enabled)
            return;

        // A selection that runs on past the readout's characters is marked up to their ends, and a caret after a
        // character that overhangs the readout stays on its edge.
        float left = m_Readout.PositionOf(Math.Max(m_Editor.selectionStart - firstShown, 0));
        float right = m_Readout.PositionOf(Math.Max(m_Editor.selectionEnd - firstShown, 0));
        if (!m_Editor.hasSelection)
            left = right = MathF.Min(right, m_Readout.rect.area.max.X);
        var middle = new Vector3((left + right) / 2f, m_Readout.rect.area.centre.Y, 0f);
        m_Mark.colour = m_Editor.hasSelection ? selectionColour : m_Readout.colour;
        m_Mark.rect.size = new Vector2(MathF.Max(right - left, k_Width), m_Readout.shownFontSize);
        m_Mark.transform.localPosition = m_Readout.transform.localPosition + middle;
    }
}
