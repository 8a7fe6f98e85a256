namespace ZelvikAI;

/// <summary>Names the factions. Creatures know a faction by its place in the list.</summary>
public sealed class ZelvikAIFactionData : DataAsset
{
    public const string k_Name = "Faction Data";

    /// <summary>Append only: creatures store the places.</summary>
    [Designer] public List<string> FactionNameList = [];
}

/// <summary>How a creature stands to one faction.</summary>
public sealed class FactionsList
{
    [Designer] public int FactionIndex;
    [Designer] public RelationType RelationTypeRef;
}

/// <summary>How a creature stands to the player.</summary>
public sealed class PlayerFactionClass
{
    [Designer] public string PlayerTag = "Player";
    [Designer] public RelationType RelationTypeRef;
}
