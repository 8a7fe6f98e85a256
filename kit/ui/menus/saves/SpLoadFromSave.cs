/*
 * Has no leading rows, so row i takes record i and Fill can rely on a record being there.
 */
using VeskSaveGames;

namespace VeskFPS.Samples;

/// <summary>Lists every save, to load one.</summary>
public sealed class SpLoadFromSave : SaveListPanel<MultiInputSaveBrowserEntry>
{
    protected override SaveGameTypeFilter filter => SaveGameTypeFilter.All;

    protected override int leadingRows => 0;

    protected override void Fill(MultiInputSaveBrowserEntry row, SaveFileMetaData? record) => row.SetMetaData(record!);
}
