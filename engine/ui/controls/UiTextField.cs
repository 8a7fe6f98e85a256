namespace Highseat.Engine;

/// <summary>
/// A line that the player types into. The label slides to keep the caret in view, so its parent should clip.
/// </summary>
public sealed class UiTextField : UiControl, IDragListener
{
    /// <summary>Shows the text: aligned left, and filling its parent.</summary>
    [Designer] public UiText label = null!;

    /// <summary>A child of the label, anchored on its left edge.</summary>
    [Designer] public UiGraphic caret = null!;

    /// <summary>A child of the label that marks the selection, with anchor and pivot on the left.</summary>
    [Designer] public UiGraphic highlight = null!;

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    [Designer] public int lengthLimit;

    /// <summary>Raised with the text when the player presses Return, and only then.</summary>
    [Designer] public DesignerEvent<string> onEndEdit = new();

    private const float k_BlinkPeriod = 1.1f;

    private readonly LineEditor m_Editor = new();
    private bool m_IsTyping;
    private float m_LastMoveTime;

    public string text
    {
        get => label.text;
        set => label.text = m_Editor.text = value;
    }

    public override bool isTyping => m_IsTyping;

    bool IDragListener.dragsAtOnce => true;

    /// <summary>Takes the selection and the keyboard, with all of the text selected.</summary>
    public void BeginTyping()
    {
        if (!isRunning || !isInteractable)
            return;

        Select();
        m_IsTyping = true;
        m_Editor.text = text;
        m_Editor.lengthLimit = lengthLimit;
        m_Editor.accepts ??= (_, _, character) => label.font?.Has(character) ?? true;
        m_Editor.SelectAll();
        m_LastMoveTime = Clock.unscaledTime;
    }

    /// <summary>Gives the keyboard back. The text stays, and no event is raised.</summary>
    public void StopTyping() => m_IsTyping = false;

    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        BeginTyping();
        m_Editor.MoveCaret(IndexUnder(pointer));
    }

    public void OnDrag(UiPointer pointer) => m_Editor.MoveCaret(IndexUnder(pointer), selects: true);

    public override void OnSubmit() => BeginTyping();

    public override void OnDeselect() => StopTyping();

    public override void OnSelectedFrame()
    {
        if (!m_IsTyping)
            return;

        int before = m_Editor.caret;
        m_Editor.HandleKeys();
        label.text = m_Editor.text;
        if (m_Editor.caret != before)
            m_LastMoveTime = Clock.unscaledTime;

        if (UiKeys.endsTyping || UiKeys.cancels)
            StopTyping();
        if (UiKeys.endsTyping)
            onEndEdit.Invoke(text);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        caret.enabled = m_IsTyping && (Clock.unscaledTime - m_LastMoveTime) % k_BlinkPeriod < k_BlinkPeriod / 2f;
        highlight.enabled = m_IsTyping && m_Editor.hasSelection;

        float caretX = m_IsTyping ? DistanceTo(m_Editor.caret) : 0f;
        caret.rect.offset = new Vector2(caretX, 0f);
        highlight.rect.offset = new Vector2(DistanceTo(m_Editor.selectionStart), 0f);
        highlight.rect.width = DistanceTo(m_Editor.selectionEnd) - DistanceTo(m_Editor.selectionStart);

        float room = label.rect.width - caret.rect.width;
        float slide = Maths.Clamp(-label.rect.offset.X, caretX - room, caretX);
        label.rect.offset = new Vector2(-Maths.Clamp(slide, 0f, DistanceTo(text.Length) - room), 0f);
    }

    private float DistanceTo(int index) => label.PositionOf(index) - label.rect.area.x;

    private int IndexUnder(UiPointer pointer) => label.IndexAt(label.rect.ScreenToLocal(pointer.position).X);
}
