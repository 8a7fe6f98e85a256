using System.Text.RegularExpressions;
using VeskFPS;

namespace Highseat.Content;

/// <summary>The identifiers of the items that have no fixed key in the kit. Saves hold them, so only append.</summary>
public enum ItemKind
{
    Fist = 1000,
    ImpactGrenade,
    Dynamite,
    Skittle,
    Lamp,
    GrapplingGun,
    Tonic,
    ShieldCell,
    Thumper,
    Sporter,
    TargetRifle,
    Carbine,
    CarbineRounds,
    ServiceRifle,
    LeverGun,
    CoilGun,
    DrumGun,
    RailGun,
    WallPiercer,
    Skipper,
    Scattergun,
    FowlingPiece,
    ArcGun,
    DartGun,
    SeekerLauncher,
    LaserLauncher,
    SightLauncher,
    TagLauncher,
    LockLauncher,
    SwarmLauncher,
    BoomerangLauncher,
}

/// <summary>The names that the HUD shows for items.</summary>
public sealed class ItemDatabase : ContentPack
{
    public override void Publish(Publisher publisher) => publisher.AddBuiltIn(
        VeskFpsInventoryDatabase.k_AssetName,
        () => new VeskFpsInventoryDatabase { m_Tables = [new FpsInventoryKeyDbTable { name = "Keys" }, BuildTable()] });

    private static FpsInventoryDbTable BuildTable() => new()
    {
        name = "Items",
        m_TableName = "Highseat",
        m_Entries =
            [.. Enum.GetValues<ItemKind>().Select(kind => new FpsInventoryDatabaseEntry((int)kind, InWords(kind)))],
    };

    public static string InWords(ItemKind kind) => Regex.Replace(kind.ToString(), "(?<=[a-z])(?=[A-Z])", " ");
}
