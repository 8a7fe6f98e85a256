namespace VeskFPS.Samples;

/// <summary>A menu's strip of top-level buttons.</summary>
public abstract class MenuNavControls : MenuColumn;
