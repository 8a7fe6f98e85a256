namespace Highseat.Engine;

/// <summary>A line of text with a caret and a selection, edited by the keyboard.</summary>
public sealed class LineEditor
{
    private static readonly Key[] s_RepeatingKeys = [Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow];

    private KeyRepeat m_Repeat;

    /// <summary>Whether a character may go in at an index of a text.</summary>
    public delegate bool Filter(string text, int index, char character);

    /// <summary>Setting it puts the caret at the end.</summary>
    public string text
    {
        get;
        set
        {
            field = value;
            MoveCaret(value.Length);
        }
    } = "";

    /// <summary>The gap between characters where typing goes in.</summary>
    public int caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int anchor { get; private set; }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int lengthLimit { get; set; }

    public Filter? accepts { get; set; }

    public int selectionStart => Math.Min(caret, anchor);

    public int selectionEnd => Math.Max(caret, anchor);

    public bool hasSelection => caret != anchor;

    private static bool isCommandHeld =>
        OperatingSystem.IsMacOS()
            ? Input.IsHeld(Key.LeftCommand) || Input.IsHeld(Key.RightCommand)
            : Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl);

    private static bool isShiftHeld => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);

    private static bool isAltHeld => Input.IsHeld(Key.LeftAlt) || Input.IsHeld(Key.RightAlt);

    /// <param name="selects">Leaves the anchor where it is.</param>
    public void MoveCaret(int index, bool selects = false)
    {
        caret = Maths.Clamp(index, 0, text.Length);
        if (!selects)
            anchor = caret;
    }

    public void SelectAll() => (anchor, caret) = (0, text.Length);

    /// <summary>Types a character over the selection, if the limit and the filter let it in.</summary>
    public void Insert(char character)
    {
        if (char.IsControl(character))
            return;

        Replace("");
        if ((lengthLimit <= 0 || text.Length < lengthLimit) && (accepts?.Invoke(text, caret, character) ?? true))
            Replace(character.ToString());
    }

    /// <summary>Applies this frame's typing and editing keys. Return and Escape are left to the caller.</summary>
    public void HandleKeys()
    {
        if (isCommandHeld && !isShiftHeld && !isAltHeld)
        {
            HandleCommands();
            return;
        }

        foreach (char character in Input.typedText)
            Insert(character);
        if (Input.WentDown(Key.Home))
            MoveCaret(0, isShiftHeld);
        if (Input.WentDown(Key.End))
            MoveCaret(text.Length, isShiftHeld);

        int held = Array.FindIndex(s_RepeatingKeys, Input.IsHeld);
        if (m_Repeat.Fires(held < 0 ? null : held))
            Handle(s_RepeatingKeys[held]);
    }

    private void Handle(Key key)
    {
        int step = key is Key.Backspace or Key.LeftArrow ? -1 : 1;
        if (key is Key.Backspace or Key.Delete)
        {
            if (!hasSelection)
                MoveCaret(caret + step, selects: true);
            Replace("");
        }
        else if (hasSelection && !isShiftHeld)
        {
            MoveCaret(step < 0 ? selectionStart : selectionEnd);
        }
        else
        {
            MoveCaret(caret + step, isShiftHeld);
        }
    }

    private void HandleCommands()
    {
        if (Input.WentDown(Key.A))
            SelectAll();
        if (hasSelection && (Input.WentDown(Key.C) || Input.WentDown(Key.X)))
            Device.clipboard = text[selectionStart..selectionEnd];
        if (Input.WentDown(Key.X))
            Replace("");
        foreach (char character in Input.WentDown(Key.V) ? Device.clipboard : "")
            Insert(character);
    }

    private void Replace(string selection)
    {
        int start = selectionStart;
        text = string.Concat(text.AsSpan(0, start), selection, text.AsSpan(selectionEnd));
        MoveCaret(start + selection.Length);
    }
}
