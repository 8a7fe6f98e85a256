using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Highlights the usable thing that the character looks at, and uses it on a press or a hold.</summary>
public class CharacterInteractionHandler : Component
{
    /// <summary>The character's reach, in metres from the eye.</summary>
    [Designer] internal float m_MaxDistance = 2f;

    /// <summary>Fixed steps from one look to the next.</summary>
    [Designer] internal int m_TickRate = 1;

    /// <summary>The layers of usable things, and of what hides them.</summary>
    [Designer] internal LayerMask m_Layers = PhysicsFilter.Masks.Interactable;

    /// <summary>Played when there is nothing to use.</summary>
    [Designer] internal FpsCharacterAudio m_ErrorAudio = FpsCharacterAudio.Negative;

    private readonly Countdown m_Hold = new();
    private ICharacter m_Character = null!;
    private IInteractiveObject? m_Highlighted;
    private int m_Ticks;

    public event Action<ICharacter, IInteractiveObject?>? onHighlightedChanged;

    /// <summary>A hold has begun, and takes so many seconds.</summary>
    public event Action<ICharacter, IInteractiveObject, float>? onInteractionStarted;

    public event Action<ICharacter, IInteractiveObject>? onInteractionSucceeded;

    public event Action<ICharacter, IInteractiveObject?>? onInteractionCancelled;

    public IInteractiveObject? highlighted => m_Highlighted.OrNone();

    public LayerMask layers
    {
        get => m_Layers;
        set => m_Layers = value;
    }

    public void InteractPress()
    {
        if (highlighted is not { } target)
        {
            OnInteractFailed();
        }
        else if (target.holdDuration > 0f)
        {
            m_Hold.Start(this, target.holdDuration, CompleteHold);
            onInteractionStarted?.Invoke(m_Character, target, target.holdDuration);
        }
        else
        {
            OnInteractSucceeded(target);
        }
    }

    public void InteractRelease() => CancelHold();

    protected override void OnStart()
    {
        m_Character = Get<ICharacter>()!;
        if (m_Character is not null)
            return;

        Log.Error("CharacterInteractionHandler requires a behaviour that inherits from ICharacter. Removing.", this);
        enabled = false;
        Destroy();
    }

    protected override void OnFixedStep()
    {
        if (++m_Ticks < m_TickRate)
            return;

        m_Ticks = 0;
        Highlight(Probe());
    }

    protected override void OnDisable() => Highlight(null);

    protected virtual void OnInteractSucceeded(IInteractiveObject target)
    {
        target.Interact(m_Character);
        onInteractionSucceeded?.Invoke(m_Character, target);
    }

    protected virtual void OnInteractFailed()
    {
        if (m_ErrorAudio != FpsCharacterAudio.Undefined)
            m_Character?.audioHandler?.PlayAudio(m_ErrorAudio);
    }

    private IInteractiveObject? Probe()
    {
        var eye = m_Character.fpCamera.camera.transform;
        bool hasHit = PhysicsExtensions.RaycastNonAllocSingle(
            new Ray(eye.position, eye.forward), out var hit, m_MaxDistance, m_Layers, transform, TriggerQuery.Include);
        return hasHit && hit.collider.isTrigger ? hit.collider.GetInParents<IInteractiveObject>() : null;
    }

    private void Highlight(IInteractiveObject? target)
    {
        // Compared with what is stored, so that the listeners also hear when the highlighted object is destroyed.
        if (target == m_Highlighted)
            return;

        CancelHold();
        highlighted?.highlighted = false;
        m_Highlighted = target;
        target?.highlighted = true;
        onHighlightedChanged?.Invoke(m_Character, target);
    }

    private void CompleteHold()
    {
        if (highlighted is { } target)
            OnInteractSucceeded(target);
        else
            onInteractionCancelled?.Invoke(m_Character, null);
    }

    private void CancelHold()
    {
        if (!m_Hold.isRunning)
            return;

        m_Hold.Stop();
        onInteractionCancelled?.Invoke(m_Character, highlighted);
    }
}
