namespace VeskFPS.Samples;

/// <summary>
/// A whole number between limits: a bar, two arrows, and a readout that can be clicked and typed into.
/// </summary>
public class MultiInputSlider : MultiInputValueWidget, IClickListener, IDragListener
{
    /// <summary>The arrows.</summary>
    [Designer] internal UiRect m_IncrementButton = null!, m_DecrementButton = null!;

    /// <summary>Where clicks and drags work the bar.</summary>
    [Designer] internal UiRect m_SliderRect = null!;

    /// <summary>The bar, whose width is the whole range, and the fill, whose width shows the value.</summary>
    [Designer] internal UiRect m_SliderBarRect = null!, m_SliderFillRect = null!;

    /// <summary>Where a click begins typing.</summary>
    [Designer] internal UiRect m_ReadoutRect = null!;

    /// <summary>Shows the value, or what is being typed.</summary>
    [Designer] internal UiText m_Readout = null!;

    /// <summary>The limits, and the value at first.</summary>
    [Designer] internal int m_MinValue, m_MaxValue = 100, m_Value = 50;

    /// <summary>Raised whenever a value is set, changed or not; for a drag, once at its end.</summary>
    [Designer] internal DesignerEvent<int> m_OnValueChanged = new();

    /// <summary>Marks the selected digits.</summary>
    [Designer] internal Colour m_SelectionColor = new(0.6588f, 0.8078f, 1f, 0.7529f);

    /// <summary>Blinks a second; 0 for a steady caret.</summary>
    [Designer] internal float m_CaretBlinkRate = 0.85f;

    /// <summary>Seconds between the characters that a drag out of the readout selects.</summary>
    private const float k_HScrollSpeed = 0.05f;

    private readonly LineEditor m_Editor = new() { accepts = BelongsInNumber };
    private ReadoutCaret m_Caret = null!;
    private bool m_DraggingSlider;
    private bool m_DraggingReadout;
    private bool m_AllowInput;

    /// <summary>The characters that the readout shows: all of them, unless they are being typed.</summary>
    private int m_DrawStart, m_DrawEnd;

    /// <summary>Where a drag of the readout last took the pointer.</summary>
    private Vector2 m_DragPosition;

    /// <summary>The pointer of a drag of the readout lies outside it, so that the text scrolls under it.</summary>
    private bool m_DragPositionOutOfBounds;

    private Routine? m_DragRoutine;

    public DesignerEvent<int> onValueChanged => m_OnValueChanged;

    public int value
    {
        get => m_Value;
        set => SetValue(value, true);
    }

    public float normalisedValue
    {
        get => Maths.InverseLerp(m_MinValue, m_MaxValue, m_Value);
        set => SetNormalisedValue(value, true);
    }

    public float caretBlinkRate
    {
        get => m_CaretBlinkRate;
        set => m_CaretBlinkRate = value;
    }

    public bool readoutFocused => m_AllowInput;

    public string readoutText => m_Editor.text;

    /// <summary>Setting it drops the selection.</summary>
    public int caretPosition
    {
        get => m_Editor.caret;
        set => m_Editor.MoveCaret(value);
    }

    public int selectionAnchorPosition
    {
        get => m_Editor.anchor;
        set
        {
            int focus = m_Editor.caret;
            caretPosition = value;
            selectionFocusPosition = focus;
        }
    }

    public int selectionFocusPosition
    {
        get => m_Editor.caret;
        set => m_Editor.MoveCaret(value, selects: true);
    }

    public bool hasSelection => m_Editor.hasSelection;

    public override bool isTyping => m_AllowInput;

    private int maxReadoutCharacters =>
        $"{Math.Max(Math.Abs((long)m_MinValue), m_MaxValue)}".Length + (m_MinValue < 0 ? 1 : 0);

    public void SetValue(int v, bool triggerEvent)
    {
        m_Value = Maths.Clamp(v, m_MinValue, m_MaxValue);
        ShowValue(normalisedValue, triggerEvent);
    }

    /// <summary>The value is truncated, while the fill shows the very share.</summary>
    public void SetNormalisedValue(float n, bool triggerEvent)
    {
        n = Maths.Clamp01(n);
        m_Value = m_MinValue + (int)(n * (m_MaxValue - m_MinValue));
        ShowValue(n, triggerEvent);
    }

    /// <summary>Raises the event with the old value, held to the new limits.</summary>
    public void SetLimits(int min, int max)
    {
        (m_MinValue, m_MaxValue) = (min, max);
        SetValue(m_Value, true);
    }

    public void Increment() => Step(1);

    public void Decrement() => Step(-1);

    /// <summary>Takes the readout's text as the value. One that is no number leaves the value as it was.</summary>
    public void SendOnSubmit() => SetValue(int.TryParse(readoutText, out int typed) ? typed : m_Value, true);

    /// <summary>Begins typing, with the whole text selected.</summary>
    public void ActivateInputField()
    {
        if (m_AllowInput || !isRunning || !isInteractable || m_Readout.font is null)
            return;

        Select();
        m_AllowInput = true;
        m_Editor.lengthLimit = maxReadoutCharacters;
        m_Editor.SelectAll();
        ShowReadout();
    }

    /// <summary>Ends typing, and takes what was typed.</summary>
    public void DeactivateInputField()
    {
        if (!m_AllowInput)
            return;

        m_AllowInput = false;
        SendOnSubmit();
    }

    public virtual void Append(string input)
    {
        foreach (char character in input)
            Append(character);
    }

    /// <summary>Types a character over the selection, if it fits and belongs in a number there.</summary>
    public virtual void Append(char input)
    {
        m_Editor.Insert(input);
        ShowReadout();
    }

    public void OnClick(UiPointer pointer)
    {
        Vector2 point = pointer.pressPosition;
        if (!isInteractable)
            return;

        if (m_IncrementButton.Contains(point))
            Increment();
        else if (m_DecrementButton.Contains(point))
            Decrement();
        else if (m_SliderRect.Contains(point))
            MoveBarTo(pointer, triggerEvent: true);
        else if (m_ReadoutRect.Contains(point))
            ActivateInputField();
    }

    public override void OnPress(UiPointer pointer)
    {
        base.OnPress(pointer);
        if (m_AllowInput)
            caretPosition = CharacterUnder(pointer);
    }

    public void OnBeginDrag(UiPointer pointer)
    {
        m_DraggingReadout = m_ReadoutRect.Contains(pointer.pressPosition);
        m_DraggingSlider = !m_DraggingReadout && isInteractable && m_SliderRect.Contains(pointer.pressPosition);
        if (!m_DraggingReadout)
            DeactivateInputField();
    }

    public void OnDrag(UiPointer pointer)
    {
        if (m_DraggingSlider)
        {
            MoveBarTo(pointer, triggerEvent: false);
        }
        else if (m_DraggingReadout)
        {
            selectionFocusPosition = CharacterUnder(pointer);
            ShowReadout();
            m_DragPosition = pointer.position;
            m_DragPositionOutOfBounds = !m_Readout.rect.Contains(m_DragPosition);
            if (m_DragPositionOutOfBounds && m_DragRoutine is not { isDone: false })
                m_DragRoutine = StartRoutine(SelectTowardsDragPosition());
        }
    }

    public void OnEndDrag(UiPointer pointer)
    {
        if (m_DraggingSlider)
            MoveBarTo(pointer, triggerEvent: true);
        m_DraggingSlider = m_DraggingReadout = false;
    }

    public override void OnDeselect()
    {
        DeactivateInputField();
        base.OnDeselect();
    }

    public override void OnSelectedFrame()
    {
        if (!m_AllowInput)
            return;

        m_Editor.HandleKeys();
        ShowReadout();
        if (Input.WentDown(Key.Escape))
        {
            // Or the same press would also back out of the panel.
            Input.Take(Key.Escape);
            m_Editor.text = $"{m_Value}";
            DeactivateInputField();
        }
        else if (Input.WentDown(Key.Return) || Input.WentDown(Key.KeypadEnter))
        {
            DeactivateInputField();
        }
    }

    protected override void FocusLeft() => Decrement();

    protected override void FocusRight() => Increment();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Caret = new ReadoutCaret($"{name} Input Caret", m_Readout, m_Editor);
        SetValue(m_Value, false);
    }

    protected override void OnLaidOut()
    {
        base.OnLaidOut();
        ShowFill(normalisedValue);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        m_Caret.Draw(m_AllowInput, m_CaretBlinkRate, m_SelectionColor, m_DrawStart);
    }

    protected override void OnDisable()
    {
        // A disabled widget hears no end of its drag.
        m_DragRoutine?.Stop();
        base.OnDisable();
    }

    /// <summary>Digits, and one minus sign in front of them.</summary>
    private static bool BelongsInNumber(string text, int index, char character) =>
        !(index == 0 && text.StartsWith('-')) && (char.IsAsciiDigit(character) || (character == '-' && index == 0));

    private void Step(int by)
    {
        DeactivateInputField();
        if (by > 0 ? m_Value < m_MaxValue : m_Value > m_MinValue)
            SetValue(m_Value + by, true);
        PlayAudio(MenuAudio.Move);
    }

    private void MoveBarTo(UiPointer pointer, bool triggerEvent)
    {
        DeactivateInputField();
        Rect bar = m_SliderBarRect.area;
        float x = m_SliderBarRect.ScreenToLocal(pointer.position).X;
        SetNormalisedValue(Maths.InverseLerp(bar.min.X, bar.max.X, x), triggerEvent);
    }

    private int CharacterUnder(UiPointer pointer) =>
        m_DrawStart + m_Readout.IndexAt(m_Readout.rect.ScreenToLocal(pointer.position).X);

    /// <summary>Moves the selection's end a character at a time towards the pointer, while it lies outside.</summary>
    private IEnumerator<Wait> SelectTowardsDragPosition()
    {
        while (m_DraggingReadout && m_DragPositionOutOfBounds)
        {
            float x = m_Readout.rect.ScreenToLocal(m_DragPosition).X;
            Rect shown = m_Readout.rect.area;
            if (x < shown.min.X)
                selectionFocusPosition--;
            else if (x > shown.max.X)
                selectionFocusPosition++;
            ShowReadout();
            yield return Wait.RealSeconds(k_HScrollSpeed);
        }
    }

    private void ShowReadout()
    {
        if (m_AllowInput)
            KeepCaretShown();
        else
            (m_DrawStart, m_DrawEnd) = (0, readoutText.Length);
        m_Readout.SetText(readoutText.AsSpan(m_DrawStart, m_DrawEnd - m_DrawStart));
    }

    /// <summary>
    /// Moves the shown characters only as far as the caret needs, then shows as many more after them as fit.
    /// </summary>
    private void KeepCaretShown()
    {
        string text = readoutText;
        int caret = m_Editor.caret;
        float room = m_Readout.rect.width, taken = 0f;
        m_DrawEnd = Math.Min(m_DrawEnd, text.Length);
        if (caret > m_DrawEnd || (caret == m_DrawEnd && m_DrawStart > 0))
        {
            // Ends at the caret, and reaches back as far as there is room.
            for (m_DrawStart = m_DrawEnd = caret; m_DrawStart > 0; m_DrawStart--)
            {
                float advance = m_Readout.AdvanceOf(text, m_DrawStart - 1);
                if (taken + advance > room)
                    break;
                taken += advance;
            }
        }
        else
        {
            m_DrawStart = Math.Min(m_DrawStart, caret);
            m_DrawEnd = m_DrawStart;
        }

        for (; m_DrawEnd < text.Length; m_DrawEnd++)
        {
            float advance = m_Readout.AdvanceOf(text, m_DrawEnd);
            if (taken + advance > room)
                break;
            taken += advance;
        }
    }

    private void ShowValue(float share, bool triggerEvent)
    {
        ShowFill(share);
        m_Editor.text = $"{m_Value}";
        ShowReadout();
        if (triggerEvent)
            m_OnValueChanged.Invoke(m_Value);
    }

    private void ShowFill(float share) => m_SliderFillRect.width = m_SliderBarRect.width * share;
}
