using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>
/// An input handler on a character's object. It has the focus only while that is the player's, and alive.
/// </summary>
public abstract class CharacterInputBase : FpsInput
{
    private bool m_IsPlayer;
    private bool m_IsAlive;

    public override FpsInputContext inputContext => FpsInputContext.Character;

    /// <summary>It is there whenever the handler has the focus.</summary>
    protected ICharacter character { get; private set; } = null!;

    protected override void OnAwake()
    {
        character = Get<ICharacter>()!;
        if (!character.Exists())
        {
            Log.Error("Input  requires a character component.", sceneObject);
            return;
        }

        character.onControllerChanged += OnControllerChanged;
        character.onIsAliveChanged += OnIsAliveChanged;
    }

    protected override void OnEnable()
    {
        m_IsPlayer = character is { isPlayerControlled: true };
        m_IsAlive = character is { isAlive: true };
        UpdateContext();
    }

    protected override void OnDestroy()
    {
        character?.onControllerChanged -= OnControllerChanged;
        character?.onIsAliveChanged -= OnIsAliveChanged;
    }

    protected virtual void OnControllerChanged(ICharacter character, IController? controller)
    {
        m_IsPlayer = controller is { isPlayer: true };
        UpdateContext();
    }

    protected virtual void OnIsAliveChanged(ICharacter character, bool alive)
    {
        m_IsAlive = alive;
        UpdateContext();
    }

    private void UpdateContext()
    {
        // The character's events reach a handler that is switched off, too, and nothing would pop that one.
        if (isRunning && m_IsPlayer && m_IsAlive)
            PushContext();
        else
            PopContext();
    }
}
