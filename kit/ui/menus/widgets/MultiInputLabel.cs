namespace VeskFPS.Samples;

/// <summary>A row of text that can be selected, and does nothing.</summary>
public sealed class MultiInputLabel : MultiInputWidget;
