/// <summary>What the hunt's spawners share: the time limit, the objective's words and the spawn points.</summary>
public abstract class AnimalSpawner : Component
{
    private const float k_SpawnDelay = 1f;

    /// <summary>
    /// The spawn points are those of the scene's <see cref="AnimalPositionHandler"/>, not the first child's.
    /// </summary>
    [Designer] internal bool externalPositions;

    /// <summary>The hunt's limit, in seconds.</summary>
    [Designer] internal float time = 160f;

    private Transform[] RandomPostions = [];
    private bool[] isallocated = [];

    /// <summary>The animals made so far, in order.</summary>
    public List<SceneObject> _completed { get; } = [];

    protected static GamePlay_GUI_Handler screen => GamePlay_GUI_Handler.instance!;

    private Transform? Targets_Root => externalPositions
        ? AnimalPositionHandler.instance?.GetPositionRoot()
        : transform.children is [var first, ..] ? first : null;

    /// <summary>
    /// The drawn point if it is free, else the next free one above it, else below it; -1 when all are taken.
    /// </summary>
    internal static int NearestFree(bool[] taken, int drawn) =>
        Array.IndexOf(taken, false, drawn) is >= 0 and int above ? above : Array.LastIndexOf(taken, false, drawn);

    /// <summary>Types the objective, which also lets time run.</summary>
    protected void StateObjective(int count, string animalName) =>
        TypingText.instance.ShowDlgBar($"Kill  {count} {animalName}  With In {time} Seconds");

    /// <summary>Starts the countdown's limit, and fills the scene a moment after time has begun to run.</summary>
    protected void BeginSpawning(int targetCount)
    {
        Timer.timemanager?.time = time;
        screen.UpdateTargets(targetCount);
        StartRoutine(Spawn(targetCount));
    }

    /// <summary>Makes the animals one at a time, and passes each to <see cref="EnemyAssignAtPosition"/>.</summary>
    protected abstract IEnumerator<Wait> LoadAnimals();

    /// <summary>Puts an animal on a free spawn point. When none is left, the points are shared.</summary>
    protected void EnemyAssignAtPosition(SceneObject animal)
    {
        int drawn = Rng.Range(0, RandomPostions.Length);
        int point = NearestFree(isallocated, drawn);
        if (point < 0)
        {
            Log.Warning("There are more animals than spawn points, so some will share one.", this);
            Array.Clear(isallocated);
            point = drawn;
        }

        isallocated[point] = true;
        animal.transform.SetPose(RandomPostions[point].position, RandomPostions[point].rotation);
    }

    /// <param name="fromNetwork">Whether the network may be at fault, for only then is the connection notice shown.</param>
    protected void GiveUp(string reason, bool fromNetwork)
    {
        Log.Error(reason, this);
        screen.Abandon(fromNetwork);
    }

    private IEnumerator<Wait> Spawn(int targetCount)
    {
        yield return Wait.Seconds(k_SpawnDelay);
        RandomPostions = Targets_Root?.children.ToArray() ?? [];
        isallocated = new bool[RandomPostions.Length];
        if (RandomPostions.Length == 0)
        {
            GiveUp("The hunt has no spawn points.", fromNetwork: false);
            yield break;
        }

        yield return StartRoutine(LoadAnimals());
        if (_completed.Count < targetCount)
        {
            GiveUp("The hunt's animals could not be loaded.", fromNetwork: true);
            yield break;
        }

        enabled = false;
        screen.ShowObjectiveOkButton();
        AssetRefObjectData.instance.OrNone()?.Next();
    }
}
