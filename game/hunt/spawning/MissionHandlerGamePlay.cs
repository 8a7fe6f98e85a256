/// <summary>Sets up a fixed hunt, whatever the menu has drawn. Its template decides whether a kill counts.</summary>
public sealed class MissionHandlerGamePlay : AnimalSpawner
{
    /// <summary>The groups of animals; the objective is all of them.</summary>
    [Designer] internal Group[] typeAndCount = [];

    /// <summary>The template of every animal.</summary>
    [Designer] internal ContentReference asset;

    private int total => typeAndCount.Sum(group => group.count);

    protected override void OnEnable()
    {
        if (GameStaticValues.isPreview)
            return;

        StateObjective(total, "");
        BeginSpawning(total);
    }

    protected override void OnDisable()
    {
        foreach (SceneObject animal in _completed)
            animal.OrNone()?.active = true;
    }

    protected override IEnumerator<Wait> LoadAnimals()
    {
        for (int totalIndex = 0; totalIndex < total; totalIndex++)
        {
            Operation<SceneObject> making = AssetReferenceManager.CreateAssetAddToList(asset, _completed);
            yield return making;
            if (making.result is not { } animal)
                yield break;

            EnemyAssignAtPosition(animal);
            animal.active = true;
        }
    }

    public struct Group
    {
        /// <summary>How many animals it has.</summary>
        [Designer] public int count;
    }
}
