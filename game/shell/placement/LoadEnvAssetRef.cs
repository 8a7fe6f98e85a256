/// <summary>Puts a landscape together from pieces, and then runs the first step of its own groups.</summary>
public sealed class LoadEnvAssetRef : PlacementSequence
{
    /// <summary>The object that comes first.</summary>
    [Designer] internal ContentReference startObject;

    /// <summary>Where it goes.</summary>
    [Designer] internal Transform startPos = null!;

    /// <summary>The pieces, which go under this object in this order.</summary>
    [Designer] internal ContentReference[] enviorenmnet = [];

    private readonly List<SceneObject> _completed = [];

    /// <summary>The one created last.</summary>
    public static LoadEnvAssetRef instance { get; private set; } = null!;

    public AssetRefTemplates? refTemplates { get; private set; }

    public void PatchInitialized()
    {
        loadAssetAtRefindex = 0;
        refTemplates = Scenes.Find<AssetRefTemplates>();
        if (refTemplates is null)
            Log.Info("Template Asset Ref Not Found");
        StartRoutine(PlaceAll());
    }

    /// <summary>Does nothing; a scene may bind it.</summary>
    public void CallForVehicle()
    {
    }

    // A static left naming this after its scene has gone would keep that whole scene, pictures and all, alive.
    protected override void OnDestroy() => instance = instance == this ? null! : instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => PatchInitialized();

    private IEnumerator<Wait> PlaceAll()
    {
        yield return StartRoutine(SetParentOfStart());
        foreach (ContentReference piece in enviorenmnet)
            yield return StartRoutine(SetParentOfLevel(piece));
        Next();
    }

    private IEnumerator<Wait> SetParentOfStart() => Make(startObject, startPos);

    private IEnumerator<Wait> SetParentOfLevel(ContentReference piece) => Make(piece, transform);

    private IEnumerator<Wait> Make(ContentReference content, Transform place)
    {
        Operation<SceneObject> making = AssetReferenceManager.CreateAssetAddToList(content, _completed);
        yield return making;
        if (making.result is { } made)
            Place(made, place);
    }
}
