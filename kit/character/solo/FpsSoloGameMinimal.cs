/*
 * Runs a single-player game from finding the player to answering the death of its character.
 * OnGameStart settles on a controller, then keeps the character it already has or asks for a new
 * one, which GetPlayerCharacterPrototype chooses and Spawn finishes. The player setter listens to
 * the controller, and OnPlayerCharacterChanged listens to its character, so a death reaches
 * DelayedDeathReactionRoutine whichever character is current. Both also record what can be carried
 * into another scene, which GetPersistentObjects hands out and SetPersistentObjects takes back.
 */
using VeskSaveGames;
using VeskSaveGames.SceneManagement;
using VeskSaveGames.Serialization;

namespace VeskFPS.SinglePlayer;

/// <summary>
/// The single-player game: it makes or adopts the player, spawns its character, and answers its death after a delay.
/// A camera and a listener below it serve until the character's own take over.
/// </summary>
public class FpsSoloGameMinimal : FpsGameMode
{
    /// <summary>Whether a character is spawned as soon as the game starts.</summary>
    [Designer] internal bool m_SpawnOnStart = true;

    /// <summary>Seconds from the player's death to the death action.</summary>
    [Designer] internal float m_DeathSequenceDuration = 5f;

    /// <summary>What follows the player's death.</summary>
    [Designer] internal DeathAction m_DeathAction;

    /// <summary>The controller to make when there is none.</summary>
    [Designer] internal FpsSoloPlayerController m_PlayerTemplate = null!;

    /// <summary>The character to spawn where no hunt names one.</summary>
    [Designer] internal FpsSoloCharacter? m_CharacterTemplate;

    /// <summary>Replaces the starting items of the first character.</summary>
    [Designer] internal FpsInventoryLoadout? m_StartingLoadout;

    private const int k_PlayerSlot = 0;
    private const int k_CharacterSlot = 1;

    /// <summary>
    /// The controller is in slot 0 and the character in slot 1. A slot is null when its object was
    /// not made at run time.
    /// </summary>
    private readonly VeskSerializedSceneObject?[] m_PersistentObjects = new VeskSerializedSceneObject?[2];
    /// <summary>
    /// The hunt's character once LoadAndSpawn has loaded it. Later spawns use it without another
    /// load.
    /// </summary>
    private SceneObject? k_player;
    private IController? m_Player;
    private ICharacter? m_PlayerCharacter;
    /// <summary>
    /// Set only at the start of the game and cleared by the first spawn that succeeds, so later
    /// characters keep their own items.
    /// </summary>
    private FpsInventoryLoadout? m_PendingLoadout;
    /// <summary>
    /// Set when properties are read from a save, so that OnGameStart leaves the character where it
    /// was saved.
    /// </summary>
    private bool m_IsLoadedGame;

    public enum DeathAction
    {
        /// <summary>Fails the hunt.</summary>
        Respawn,
        ReloadScene,
        MainMenu,

        /// <summary>Goes to the main menu when there is no save.</summary>
        ContinueFromSave,
    }

    public IController? player
    {
        get => m_Player.OrNone();
        set
        {
            // Letting go first also keeps a controller that is assigned twice from being
            // subscribed twice.
            m_Player?.onCharacterChanged -= OnPlayerCharacterChanged;
            m_Player = value;
            m_PersistentObjects[k_PlayerSlot] = FindCarriable(value);
            if (value is null)
                return;

            value.onCharacterChanged += OnPlayerCharacterChanged;
            // The controller may already have a character, for which no change event will come.
            OnPlayerCharacterChanged(value.currentCharacter);
        }
    }

    public ICharacter? playerCharacter => m_PlayerCharacter.OrNone();

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner) =>
        m_IsLoadedGame = true;

    protected override void OnDestroy()
    {
        // The controller and character can outlive this object, and would otherwise go on calling
        // it.
        m_Player?.onCharacterChanged -= OnPlayerCharacterChanged;
        m_PlayerCharacter?.onIsAliveChanged -= OnPlayerCharacterIsAliveChanged;
        m_PlayerCharacter = null;
        base.OnDestroy();
    }

    protected override void OnGameStart()
    {
        // First, so that a character that was saved or carried over dead gets its death action.
        inGame = true;
        // A player set beforehand wins, then the existing local player, then a new one. The
        // assignment goes through the setter, which also takes on the controller's character.
        IController controller = player ??= FpsSoloPlayerController.localPlayer ?? InstantiatePlayer();
        if (controller.currentCharacter is { } character)
        {
            SwitchOffPlaceholderView();
            if (!m_IsLoadedGame)
                MoveToSpawnPoint(character);
        }
        else if (m_SpawnOnStart)
        {
            m_PendingLoadout = m_StartingLoadout;
            Respawn(controller);
        }
    }

    protected virtual void OnPlayerCharacterChanged(ICharacter? character)
    {
        // Going on with the same character would destroy it below as the old one.
        if (character == m_PlayerCharacter)
            return;

        if (playerCharacter is { } old)
        {
            old.onIsAliveChanged -= OnPlayerCharacterIsAliveChanged;
            // A character of another type becomes null here, and is let go without being
            // destroyed.
            ProcessOldPlayerCharacter(old as FpsSoloCharacter);
        }

        m_PlayerCharacter = character;
        m_PersistentObjects[k_CharacterSlot] = FindCarriable(character);
        if (character is null)
            return;

        character.onIsAliveChanged += OnPlayerCharacterIsAliveChanged;
        // A character that arrives dead raises no change, so its state is passed on by hand.
        OnPlayerCharacterIsAliveChanged(character, character.isAlive);
    }

    protected virtual void OnPlayerCharacterIsAliveChanged(ICharacter character, bool alive)
    {
        if (inGame && !alive)
            StartRoutine(DelayedDeathReactionRoutine());
    }

    protected override void ProcessOldPlayerCharacter(ICharacter? oldCharacter) => oldCharacter?.sceneObject.Destroy();

    protected override IController InstantiatePlayer() =>
        serializedScene?.InstantiateTemplate(m_PlayerTemplate) ?? Template.Instantiate(m_PlayerTemplate);

    /// <summary>
    /// Returns nothing: the choice goes to Spawn, either at once or, for a hunt's character that
    /// must be loaded first, in a later step of a routine.
    /// </summary>
    protected override void GetPlayerCharacterPrototype(IController player)
    {
        if (k_player.Exists())
            Spawn(k_player.Get<FpsSoloCharacter>());
        else if (HuntHooks.current.playerTemplate is { isSet: true } reference)
            StartRoutine(LoadAndSpawn(reference));
        else
            Spawn(m_CharacterTemplate);
    }

    /// <summary>
    /// Hands over both objects or neither. A character placed in the scene by hand leaves slot 1
    /// empty, so its controller is not carried either.
    /// </summary>
    protected override VeskSerializedSceneObject?[]? GetPersistentObjects()
    {
        bool hasPlayer = m_PersistentObjects[k_PlayerSlot].Exists();
        bool hasCharacter = m_PersistentObjects[k_CharacterSlot].Exists();
        if (hasPlayer && hasCharacter)
            return m_PersistentObjects;

        Log.Info("No Persistence Save Objects. Does the scene have a SceneSaveInfo object correctly set up?", this);
        Log.Info($"m_PersistentObjects[0] != null: {hasPlayer}", this);
        Log.Info($"m_PersistentObjects[1] != null: {hasCharacter}", this);
        return null;
    }

    protected override void SetPersistentObjects(VeskSerializedSceneObject?[] objects)
    {
        if (objects.ElementAtOrDefault(k_PlayerSlot)?.Get<IController>() is not { } controller)
            return;

        // The controller comes first, so that its change event is already listened to when the
        // character is assigned.
        player = controller;
        if (objects.ElementAtOrDefault(k_CharacterSlot)?.Get<ICharacter>() is { } character)
            controller.currentCharacter = character;
    }

    /// <summary>Only what was made at run time can be rebuilt in another scene.</summary>
    private static VeskSerializedSceneObject? FindCarriable(object? part) =>
        (part as Component)?.Get<VeskSerializedSceneObject>() is { wasRuntimeInstantiated: true } saved ? saved : null;

    private static void MoveToSpawnPoint(ICharacter character)
    {
        // Without a spawn point the character stays where it is.
        if (SpawnManager.GetNextSpawnPoint(force: false)?.spawnTransform is { } spawn)
            character.motionController.characterController.Teleport(
                spawn.position, spawn.rotation, relativeRotation: false);
    }

    private IEnumerator<Wait> LoadAndSpawn(ContentReference reference)
    {
        var load = ContentDelivery.Load<SceneObject>(reference);
        yield return load;
        k_player = load.result;
        Spawn(k_player?.Get<FpsSoloCharacter>());
    }

    private void Spawn(ICharacter? prototype)
    {
        // If no character came of it, the placeholder view stays on and the loadout waits for the
        // next spawn.
        if (AfterCharacterSpawn(prototype) is not { } character)
            return;

        SwitchOffPlaceholderView();
        if (m_PendingLoadout is not null)
            character.inventory?.ApplyLoadout(m_PendingLoadout);
        m_PendingLoadout = null;
    }

    private void SwitchOffPlaceholderView()
    {
        GetInChildren<Camera>()?.enabled = false;
        GetInChildren<SoundListener>()?.enabled = false;
    }

    private IEnumerator<Wait> DelayedDeathReactionRoutine()
    {
        yield return Wait.Seconds(m_DeathSequenceDuration);
        // The game may have ended during the wait, and then the death has no consequence.
        if (!inGame)
            yield break;

        switch (m_DeathAction)
        {
            case DeathAction.Respawn:
                HuntHooks.current.FailHunt();
                break;
            case DeathAction.ReloadScene:
                ContentDelivery.LoadScene(sceneObject.scene!.name);
                break;
            // Without a save the guard fails and the default applies. MainMenu lands there too,
            // and loads the scene at index 0.
            case DeathAction.ContinueFromSave when SaveGameManager.canContinue:
                SaveGameManager.Continue();
                break;
            default:
                ContentDelivery.LoadScene(new ContentReference(VeskSceneManager.GetScenePath(0)));
                break;
        }
    }
}
