namespace VeskFPS.Samples;

/// <summary>Lists the levels, to start one.</summary>
public sealed class SpMenuLevelSelect : MenuPanel
{
    /// <summary>The first row, of which the others are copies.</summary>
    [Designer] internal MultiInputLevelSelect m_PrototypeEntry = null!;

    /// <summary>From top to bottom.</summary>
    [Designer] internal LevelInfo[] m_Levels = [];

    private readonly List<MultiInputLevelSelect> m_Entries = [];

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        m_Entries.Resize(m_PrototypeEntry, m_Levels.Length);
        foreach ((MultiInputLevelSelect row, LevelInfo level) in m_Entries.Zip(m_Levels))
        {
            (row.label, row.level) = (level.displayName, level.loadName);
            (row.description, row.screenshot) = (level.description, level.screenshot);
        }
    }

    public sealed class LevelInfo
    {
        /// <summary>What the player reads.</summary>
        [Designer] public string displayName = "";

        /// <summary>The scene's name.</summary>
        [Designer] public string loadName = "";

        /// <summary>A second line; without one the row is small.</summary>
        [Designer] public string description = "";

        /// <summary>The row's picture.</summary>
        [Designer] public Sprite? screenshot;
    }
}
