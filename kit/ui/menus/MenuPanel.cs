namespace VeskFPS.Samples;

/// <summary>The content that a menu shows beside its strip.</summary>
public abstract class MenuPanel : MenuColumn;
