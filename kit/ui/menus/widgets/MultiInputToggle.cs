namespace VeskFPS.Samples;

/// <summary>A choice of two options, of which the first means false.</summary>
public sealed class MultiInputToggle : MultiInputMultiChoiceBase
{
    /// <summary>The wording that the options were given. It is a note for whoever builds the menu.</summary>
    [Designer] internal ToggleType m_ToggleType;

    /// <summary>The value shown at first.</summary>
    [Designer] internal bool m_StartingValue;

    /// <summary>Raised with the new value.</summary>
    [Designer] internal DesignerEvent<bool> m_OnValueChanged = new();

    public enum ToggleType
    {
        YesNo,
        OnOff,
        EnabledDisabled,
        TrueFalse,
        ToggleHold,
    }

    public DesignerEvent<bool> onValueChanged => m_OnValueChanged;

    public bool value
    {
        get => index != 0;
        set => index = value ? 1 : 0;
    }

    protected override int startingIndex => m_StartingValue ? 1 : 0;

    protected override void OnIndexChanged(int to) => m_OnValueChanged.Invoke(to != 0);
}
