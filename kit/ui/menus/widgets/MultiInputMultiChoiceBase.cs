namespace VeskFPS.Samples;

/// <summary>Shows one of a list of options, between two arrows that step through them.</summary>
public abstract class MultiInputMultiChoiceBase : MultiInputValueWidget, IClickListener
{
    private const int k_NotChosen = -1;

    /// <summary>The arrows.</summary>
    [Designer] internal UiRect m_PrevButton = null!, m_NextButton = null!;

    /// <summary>Shows the chosen option.</summary>
    [Designer] internal UiText? m_Readout;

    /// <summary>What there is to choose from.</summary>
    [Designer] internal string[] m_Options = [];

    private int m_Index = k_NotChosen;

    /// <summary>A shorter list moves the index into range, without an event.</summary>
    public string[] options
    {
        get => m_Options;
        set
        {
            m_Options = value;
            CheckOptions();
        }
    }

    /// <summary>Held in range. Only a real change raises the widget's event.</summary>
    public int index
    {
        get => m_Index;
        set
        {
            int before = m_Index;
            m_Index = value;
            CheckOptions();
            if (m_Index != before)
                OnIndexChanged(m_Index);
        }
    }

    /// <summary>The option that it shows until something else is chosen.</summary>
    protected abstract int startingIndex { get; }

    /// <summary>Chooses an option without raising the event.</summary>
    public virtual void SetStartingIndex(int to)
    {
        m_Index = to;
        CheckOptions();
    }

    public void Previous() => StepTo(m_Index - 1);

    public void Next() => StepTo(m_Index + 1);

    /// <summary>As <see cref="Next"/>, but from the last option to the first.</summary>
    public void CycleSelection() => StepTo(m_Index + 1 < m_Options.Length ? m_Index + 1 : 0);

    public void OnClick(UiPointer pointer)
    {
        if (m_PrevButton.Contains(pointer.pressPosition))
            Previous();
        else if (m_NextButton.Contains(pointer.pressPosition))
            Next();
    }

    protected abstract void OnIndexChanged(int to);

    protected override void FocusLeft() => Previous();

    protected override void FocusRight() => Next();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Index == k_NotChosen)
            SetStartingIndex(startingIndex);
    }

    private void StepTo(int wanted)
    {
        bool exists = wanted >= 0 && wanted < m_Options.Length;
        if (exists)
            index = wanted;
        PlayClick(exists);
    }

    private void CheckOptions()
    {
        if (m_Options is null or [])
            m_Options = ["Undefined"];
        CheckIndex();
    }

    private void CheckIndex()
    {
        m_Index = Math.Clamp(m_Index, 0, m_Options.Length - 1);
        m_Readout?.text = m_Options[m_Index];
    }
}
