namespace VeskSaveGames;

/// <summary>Work for the <see cref="SaveThread"/>.</summary>
internal interface ISaveThreadJob
{
    /// <summary>Does the whole job on the save thread, handing steps that touch the game to the main one.</summary>
    void Process(SaveThread thread);
}
