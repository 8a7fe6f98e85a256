namespace Highseat.Engine;

/// <summary>A set of groups whose levels can be set by parameter name.</summary>
public sealed class SoundMixer : DataAsset
{
    /// <summary>Every group of the mix.</summary>
    [Designer] public SoundGroup[] groups = [];

    /// <summary>Sets the level of each group that has this parameter. False when none has.</summary>
    public bool SetParameter(string parameter, float decibels)
    {
        bool found = false;
        foreach (SoundGroup group in groups)
        {
            if (parameter.Length == 0 || group.parameter != parameter)
                continue;

            group.decibels = decibels;
            found = true;
        }

        return found;
    }
}
