namespace VeskFPS.Samples;

/// <summary>A choice that reports the number of its option.</summary>
public sealed class MultiInputMultiChoice : MultiInputMultiChoiceBase
{
    /// <summary>The option shown at first.</summary>
    [Designer] internal int m_StartingIndex;

    /// <summary>Raised with the new option's number.</summary>
    [Designer] internal DesignerEvent<int> m_OnIndexChanged = new();

    public DesignerEvent<int> onIndexChanged => m_OnIndexChanged;

    protected override int startingIndex => m_StartingIndex;

    protected override void OnIndexChanged(int to) => m_OnIndexChanged.Invoke(to);
}
