using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Decides when the player's character exists and where. A second game mode destroys its own object.</summary>
public abstract class FpsGameMode : Component, IVeskSerializableComponent
{
    /// <summary>Degrees, 0..360, that the spawned player can turn through, centred on this object's forward.</summary>
    [Designer] public float rotationRange = k_FullTurn;

    private const float k_FullTurn = 360f;

    private static FpsGameMode? s_Current;
    private static bool s_InGame;
    private static bool s_HasPersistentObjects;

    private IController? _player;

    public static event Action<bool>? onInGameChanged;

    public static FpsGameMode? current => s_Current.OrNone();

    /// <summary>It outlives scenes.</summary>
    public static bool inGame
    {
        get => s_InGame;
        set
        {
            if (s_InGame == value)
                return;

            s_InGame = value;
            current?.OnInGameChanged(value);
            onInGameChanged?.Invoke(value);
        }
    }

    public static bool friendlyFire => current?.GetFriendlyFire() ?? true;

    /// <summary>Where spawned objects are to be saved; none unless this object and its scene are save-aware.</summary>
    protected VeskSerializedScene? serializedScene => Get<VeskSerializedSceneObject>()?.serializedScene;

    /// <summary>Call before a scene switch, to have the next game mode rebuild the player and its character.</summary>
    public static void SavePersistentData() =>
        s_HasPersistentObjects = current?.GetPersistentObjects() is [_, ..] objects
            && SaveGameManager.SaveSceneObjectsToBuffer(objects, SaveMode.Persistence);

    /// <summary>Gives the player a new character, once its template is at hand.</summary>
    public void Respawn(IController player)
    {
        if (!inGame)
        {
            Log.Error("Attempting to spawn character while not in game", this);
            return;
        }

        _player = player;
        GetPlayerCharacterPrototype(player);
    }

    /// <summary>Ends a <see cref="Respawn"/>, and answers the new character, or none when the spawn failed.</summary>
    public ICharacter? AfterCharacterSpawn(ICharacter? prototype)
    {
        if (!prototype.Exists())
        {
            Log.Error(
                "Game mode failed to get a character prototype to spawn. Make sure you have it set in the inspector.",
                sceneObject);
            return null;
        }

        if (SpawnManager.SpawnCharacter(prototype, _player, force: false, serializedScene) is not { } character)
        {
            Log.Error("No valid spawn points found", this);
            return null;
        }

        character.aimController.OrNone()?.SetYawConstraints(transform.forward, rotationRange);
        HuntHooks.current.OnPlayerSpawned(character);
        return character;
    }

    public virtual void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
    }

    public virtual void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
    }

    protected override void OnValidate() => rotationRange = Maths.Clamp(rotationRange, 0f, k_FullTurn);

    protected override void OnCreate()
    {
        if (current is null)
            s_Current = this;
        else
            sceneObject.Destroy();

        if (HuntHooks.current.opensYawRange)
            rotationRange = k_FullTurn;
    }

    protected sealed override void OnStart() => StartRoutine(StartGame());

    protected override void OnDestroy()
    {
        if (s_Current == this)
            s_Current = null;
    }

    /// <summary>Runs a frame after the start, when a saved game or a carried player has been restored.</summary>
    protected virtual void OnGameStart()
    {
    }

    protected virtual void OnInGameChanged(bool value)
    {
    }

    protected virtual bool GetFriendlyFire() => true;

    protected abstract void ProcessOldPlayerCharacter(ICharacter? oldCharacter);

    protected abstract IController InstantiatePlayer();

    /// <summary>Starts a spawn, which must end in <see cref="AfterCharacterSpawn"/>.</summary>
    protected abstract void GetPlayerCharacterPrototype(IController player);

    /// <summary>What is to be carried into the next scene.</summary>
    protected virtual VeskSerializedSceneObject?[]? GetPersistentObjects() => null;

    protected virtual void SetPersistentObjects(VeskSerializedSceneObject?[] objects)
    {
    }

    protected virtual VeskSerializedSceneObjectContainerBase? GetPersistentObjectContainer() =>
        VeskSerializedScene.GetByScene(sceneObject.scene)?.sceneObjects;

    protected virtual void OnPersistentDataLoaded(bool success)
    {
    }

    private IEnumerator<Wait> StartGame()
    {
        yield return Wait.NextFrame;
        if (s_HasPersistentObjects)
        {
            s_HasPersistentObjects = false;
            OnPersistentDataLoaded(LoadPersistentData());
        }

        OnGameStart();
    }

    private bool LoadPersistentData()
    {
        if (GetPersistentObjectContainer() is not { } container)
        {
            Log.Error("Attempting to load persistent objects but no container provided", this);
            return false;
        }

        if (SaveGameManager.LoadSceneObjectsFromBuffer(container) is not { } objects)
            return false;

        SetPersistentObjects(objects);
        return true;
    }
}
