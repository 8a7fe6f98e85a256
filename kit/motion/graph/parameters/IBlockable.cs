namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A parameter that reads as off while anything blocks it. Blockers are counted.</summary>
public interface IBlockable
{
    void AddBlocker();

    /// <summary>Removing one too many logs an error and changes nothing.</summary>
    void RemoveBlocker();
}
