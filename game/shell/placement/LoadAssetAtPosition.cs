/// <summary>When its step comes, puts one instance of some content on each of its places, one after another.</summary>
public sealed class LoadAssetAtPosition : Component
{
    /// <summary>The step at which it starts.</summary>
    [Designer] internal int IndexOfExecution;

    /// <summary>The places.</summary>
    [Designer] internal PositionAndAssetType[] typeAndItsPositions = [];

    /// <summary>The content.</summary>
    [Designer] internal ContentReference asset;

    private readonly List<SceneObject> _completed = [];
    private int typeIndex;
    private int index;

    /// <summary>Starts from the first place.</summary>
    public void Init()
    {
        StopAllRoutines();
        typeIndex = index = 0;
        InitTemplateOfType();
    }

    /// <summary>Goes on from the present place, if a set remains.</summary>
    public void InitTemplateOfType()
    {
        if (typeIndex < typeAndItsPositions.Length)
            StartRoutine(PlaceRemaining());
    }

    protected override void OnStart() => AssetRefObjectData.instance.OrNone()?.loadAssetAtPositions.Add(this);

    private IEnumerator<Wait> PlaceRemaining()
    {
        for (; typeIndex < typeAndItsPositions.Length; typeIndex++, index = 0)
        {
            for (Transform[] places = typeAndItsPositions[typeIndex].assetPositions; index < places.Length; index++)
            {
                Operation<SceneObject> making = AssetReferenceManager.CreateAssetAddToList(asset, _completed);
                yield return making;
                if (making.result is not { } instance)
                    continue;

                // Enabled afresh, so that its components see the place where it will stay.
                instance.active = false;
                PlacementSequence.Place(instance, places[index]);
                instance.active = true;
            }
        }

        enabled = false;
        AssetRefObjectData.instance.OrNone()?.Next();
    }
}
