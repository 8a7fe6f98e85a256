namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A flag that is on while it is switched on or held, unless something blocks it.</summary>
[MotionGraphElement("Switch", "Switch")]
public sealed class SwitchParameter : MotionGraphParameter, IBlockable
{
    /// <summary>Whether it is switched on at first, and after a reset.</summary>
    [Designer] internal bool m_StartingValue;

    private bool m_Reset = true;
    private int m_Blockers;
    private bool m_Hold;
    private bool m_On;

    /// <summary>Raised with the new <see cref="on"/>. A toggle raises it twice.</summary>
    public event Action<bool>? onValueChanged;

    /// <summary>Setting it leaves the hold and the blockers as they are.</summary>
    public bool on
    {
        get
        {
            if (m_Reset)
                on = m_StartingValue;
            return effectiveValue;
        }
        set
        {
            bool before = effectiveValue;
            m_On = value;
            m_Reset = false;
            ReportChangeFrom(before);
        }
    }

    private bool effectiveValue => m_Blockers <= 0 && (m_On || m_Hold);

    public void Toggle() => SetInput(toggle: true, m_Hold);

    public void Hold(bool hold) => SetInput(toggle: false, hold);

    /// <summary>Takes one frame's input from a toggle button and a hold button.</summary>
    public void SetInput(bool toggle, bool hold)
    {
        // Reading it applies a pending reset, so that the first input does not lose the starting value.
        bool before = on;
        if (toggle)
            on = !before;
        m_Hold = hold;
        ReportChangeFrom(before);
    }

    public void AddBlocker()
    {
        bool before = effectiveValue;
        m_Blockers++;
        ReportChangeFrom(before);
    }

    public void RemoveBlocker()
    {
        if (m_Blockers == 0)
        {
            Log.Error("Negative number of blockers on motion graph switch property: " + name);
            return;
        }

        m_Blockers--;
        ReportChangeFrom(false);
    }

    /// <summary>Takes effect, and is reported, when it is next read.</summary>
    public override void ResetValue() => m_Reset = true;

    private void ReportChangeFrom(bool before)
    {
        if (effectiveValue != before)
            onValueChanged?.Invoke(!before);
    }
}
