namespace ZelvikAI.Utility;

/// <summary>Whom a creature counts as friend and foe.</summary>
internal sealed class Factions(ZelvikAISystem ai)
{
    /// <summary>The factions that it knows, and at the same places its relations to them.</summary>
    public List<int> AIFactionsList { get; } = [];

    /// <inheritdoc cref="AIFactionsList"/>
    public List<RelationType> FactionRelations { get; } = [];

    /// <summary>The faction of the creature that it last sized up.</summary>
    public int ReceivedFaction { get; private set; }

    public RelationType playerRelation
    {
        get => ai.PlayerFaction is [var first, ..] ? first.RelationTypeRef : RelationType.Neutral;
        set
        {
            if (ai.PlayerFaction.Count == 0)
                ai.PlayerFaction.Add(new PlayerFactionClass());
            ai.PlayerFaction[0].RelationTypeRef = value;
        }
    }

    public static string NameOf(int faction) => ZelvikAISystem.StringFactionList.ElementAtOrDefault(faction) ?? "";

    /// <summary>Takes its relations from its settings, as they are now.</summary>
    public void Refresh()
    {
        AIFactionsList.Clear();
        FactionRelations.Clear();
        foreach (var entry in ai.FactionRelationsList)
        {
            AIFactionsList.Add(entry.FactionIndex);
            FactionRelations.Add(entry.RelationTypeRef);
        }
    }

    /// <summary>A faction that it does not know is neutral.</summary>
    public RelationType RelationTo(ZelvikAISystem other)
    {
        ReceivedFaction = other.CurrentFaction;
        int place = AIFactionsList.IndexOf(ReceivedFaction);
        return place < 0 ? RelationType.Neutral : FactionRelations[place];
    }

    /// <summary>The kind of target that an object makes, or null if it is no enemy.</summary>
    public TargetType? EnemyKindOf(SceneObject other)
    {
        if (other == ai.sceneObject)
            return null;
        if (CreatureOn(other) is { } creature)
            return !creature.IsDead && RelationTo(creature) == RelationType.Enemy ? TargetType.AI : null;
        if (other.tag == ai.PlayerTag)
            return playerRelation == RelationType.Enemy ? TargetType.Player : null;

        bool isQuarry = ai.UseNonAITagRef == UseNonAITag.Yes && other.tag == ai.NonAITag;
        return isQuarry && other.Get<ZelvikAISystem>() is null ? TargetType.NonAITarget : null;
    }

    public ZelvikAISystem? CreatureOn(SceneObject other) =>
        other.tag == ai.ZelvikTag ? other.Get<ZelvikAISystem>() : null;
}
