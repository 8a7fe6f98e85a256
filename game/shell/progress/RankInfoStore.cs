/// <summary>A title and its insignia.</summary>
public sealed record RankInfoStore
{
    /// <summary>The insignia.</summary>
    [Designer] public Sprite? rankSprite;

    /// <summary>The title.</summary>
    [Designer] public string rankName = "";

    /// <summary>The rank from which it is worn.</summary>
    [Designer] public int rankTargetValue;
}
