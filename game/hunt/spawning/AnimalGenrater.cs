using ZelvikAI;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

/// <summary>
/// Sets up the hunt that the menu has drawn: its objective, the still model behind it, and the animals.
/// </summary>
public sealed class AnimalGenrater : AnimalSpawner
{
    private const int k_DecoyCount = 2;
    private const float k_LengthAsHeight = 0.8f;
    private const string k_Loading = "LOADING ANIMALS";

    /// <summary>Its local pose is where the still model stands.</summary>
    [Designer] internal Transform statementAnimalPos = null!;

    /// <summary>
    /// Has the camera behind the objective and the end panel below it. Its scale is the size of what is framed.
    /// </summary>
    [Designer] internal SceneObject statementCameraObject = null!;

    /// <summary>The colours of the marks on the animals that count, and on those that do not.</summary>
    [Designer] internal Colour targetAnimalColor = Colour.Red, nonTargetAnimalColor = Colour.White;

    private readonly List<TypeAndCount> typeAndCountList = [];
    private SceneObject? dummyAnimal;
    private Vector3 m_LandscapeFraming;

    /// <summary>None outside a hunt.</summary>
    public static AnimalGenrater? instance { get => field.OrNone(); private set; }

    public void GenrateAnimals()
    {
        _completed.Clear();
        typeAndCountList.Clear();
        screen.ReadTarget();

        int selectedRegion = AssetRefTemplates.selectedRegion;
        RegionBasedReferences region = AssetRefTemplates.instance.GetRegionBasedReferences();
        bool isTrophy = screen.regionButtonClickType == HuntType.Trophy;
        var animals = isTrophy ? region.trophyReferences : region.animalReferences;
        (int index, int count) = (GameStaticValues.AnimalIndex, GameStaticValues.AnimalCount);
        if (!HuntObjective.IsOffered(index, count, animals.Length))
        {
            // The store holds what the region cannot offer; the menu will draw a new objective in its place.
            StoredProgress.Set(ProgressKeys.NeedsNewTarget(selectedRegion, screen.regionButtonClickType));
            GiveUp($"{region.regionName} has no hunt for {count} of animal {index}, so a new one will be drawn.",
                fromNetwork: false);
            return;
        }

        var target = animals[index];

        typeAndCountList.Add(new TypeAndCount(
            target.assetReference, target.animalName, count, index, selectedRegion, isCountForKill: true, isTrophy));
        if (screen.regionButtonClickType == HuntType.Contract)
            AddDecoys(region);

        screen.Loading(true, k_Loading, 0f);
        StartRoutine(ShowStillModel(target.assetReferenceDummy));
        BeginSpawning(count);
    }

    /// <summary>
    /// True puts the living animals in place of the still model and its camera; false is the reverse.
    /// </summary>
    public void AnimalState(bool state)
    {
        dummyAnimal.OrNone()?.active = !state;
        StatemenetCameraState(!state);
        foreach (SceneObject animal in _completed)
            animal.OrNone()?.active = state;
    }

    public void StatemenetCameraState(bool state)
    {
        Frame(dummyAnimal.OrNone() is { active: true } model ? model : null);
        statementCameraObject.active = state;
    }

    public void DisableAnimalsAI(ZelvikAIBehaviors keep)
    {
        foreach (SceneObject animal in _completed)
        {
            if (animal.OrNone()?.Get<ZelvikAIBehaviors>() is { } behaviour && behaviour != keep)
                behaviour.enabled = false;
        }
    }

    public int GetTotalAnimalsCount() => typeAndCountList.Sum(entry => entry.count);

    /// <summary>The name of the animal that the objective asks for.</summary>
    public string GetMostAnimalName() => typeAndCountList is [var target, ..] ? target.animalName : "";

    protected override void OnCreate()
    {
        instance = this;
        m_LandscapeFraming = statementCameraObject.transform.localScale;
    }

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => instance = instance == this ? null : instance;

    protected override void OnEnable() => instance ??= this;

    protected override IEnumerator<Wait> LoadAnimals()
    {
        foreach (TypeAndCount entry in typeAndCountList)
        {
            yield return StartRoutine(InitTemplateOfType(entry));

            // Decoys must not stand in for a target that failed to load.
            if (_completed.Count == 0)
                yield break;
        }
    }

    /// <summary>Another species of the region. Decoys keep the target's index, and so give its map piece.</summary>
    private void AddDecoys(RegionBasedReferences region)
    {
        TypeAndCount target = typeAndCountList[0];
        if (Rng.Pick([.. region.animalReferences.Where((_, index) => index != target.animalIndex)]) is not { } decoy)
        {
            Log.Warning($"{region.regionName} has only one species, so its contract has no decoys.", this);
            return;
        }

        typeAndCountList.Add(target with
        {
            animalRefrence = decoy.assetReference,
            animalName = decoy.animalName,
            count = k_DecoyCount,
            isCountForKill = false,
        });
    }

    private IEnumerator<Wait> ShowStillModel(ContentReference model)
    {
        Operation<SceneObject> making = ContentDelivery.Instantiate(model);
        screen.Loading(true, k_Loading, making.progress);
        yield return making;

        dummyAnimal = making.result;
        dummyAnimal?.transform.SetPose(statementAnimalPos.localPosition, statementAnimalPos.localRotation);
        Frame(dummyAnimal);
        screen.Loading(false, k_Loading, 0f);
        StateObjective(GameStaticValues.AnimalCount, GetMostAnimalName());
    }

    /// <summary>Brings the camera as close as the model is small, or takes it back to the landscape.</summary>
    private void Frame(SceneObject? model) => statementCameraObject.transform.localScale =
        model?.GetInChildren<SkinnedVisual>()?.mesh?.bounds.size is { } size
            ? new Vector3(MathF.Max(size.Y, size.Z * k_LengthAsHeight))
            : m_LandscapeFraming;

    /// <summary>Loads the entry's first animal and copies the others from it, one in a frame.</summary>
    private IEnumerator<Wait> InitTemplateOfType(TypeAndCount entry)
    {
        Operation<SceneObject> making = ContentDelivery.Instantiate(entry.animalRefrence);
        yield return making;
        if (making.result is not { } first)
            yield break;

        for (int index = 0; index < entry.count; index++)
        {
            SceneObject animal = index == 0 ? first : Template.Instantiate(first);
            Mark(animal, entry);
            _completed.Add(animal);
            EnemyAssignAtPosition(animal);
            yield return Wait.NextFrame;
        }
    }

    private void Mark(SceneObject animal, TypeAndCount entry)
    {
        ZelvikAIBehaviors behaviour = animal.Get<ZelvikAIBehaviors>()!;
        (behaviour.regionIndex, behaviour.animalIndex) = (entry.regionIndex, entry.animalIndex);
        (behaviour.isCountForKill, behaviour.isThisAnimalForTrophy) =
            (entry.isCountForKill, entry.isThisAnimalForTrophy);

        animal.GetInChildren<Target>()?.targetColor = entry.isCountForKill ? targetAnimalColor : nonTargetAnimalColor;
        MapMarker? marker = animal.Get<MapMarker>();
        if (!entry.isCountForKill)
            marker?.enabled = false;
        else if (marker?.markerSprite is { } picture)
            screen.UpdateTargetImage(picture);
    }
}
