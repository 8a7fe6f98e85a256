namespace VeskFPS.Samples;

/// <summary>The first strip of the title screen.</summary>
public sealed class MainMenuRootNavControls : MenuNavControls;
