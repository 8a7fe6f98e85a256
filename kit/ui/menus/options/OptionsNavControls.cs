namespace VeskFPS.Samples;

/// <summary>The strip that leads to the options panels.</summary>
public sealed class OptionsNavControls : MenuNavControls
{
    /// <summary>Saves nothing: each panel does that as it is hidden.</summary>
    public void Save() => Log.Info("Needed?");
}
