using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>Offers a new save, and each earlier one made by hand to be overwritten.</summary>
public sealed class SpManualSave : SaveListPanel<MultiInputManualSaveEntry>
{
    protected override SaveGameTypeFilter filter => SaveGameTypeFilter.Manual;

    protected override int leadingRows => 1;

    protected override void Fill(MultiInputManualSaveEntry row, SaveFileMetaData? record)
    {
        if (record is null)
            row.Initialise();
        else
            row.Initialise(record);
    }
}
