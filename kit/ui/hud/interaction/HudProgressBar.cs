/*
 * Turns the interaction handler's events into a timed fill: a start shows the object and runs
 * ShowProgress over the given delay, and success or cancellation hides it again, which also ends
 * the routine. The fill runs on its own clock and reads no progress back from the handler. The
 * colour is followed separately, from OnStart until OnDestroy, whether or not the bar shows.
 */
namespace VeskFPS;

/// <summary>A bar in the crosshair's colour that fills while the player holds the use button.</summary>
public class HudProgressBar : PlayerCharacterHudBase
{
    private const float k_FullWidth = 100f;
    private const float k_EmptyAlpha = 0.25f;

    /// <summary>
    /// The part that fills. It is full at a width of 100 units, and takes its height from its anchors.
    /// </summary>
    [Designer] internal UiImage? m_FullBar;

    /// <summary>What lies behind it.</summary>
    [Designer] internal UiImage? m_EmptyBar;

    private CharacterInteractionHandler? m_Interact;

    public override void OnPlayerCharacterChanged(ICharacter? character)
    {
        m_Interact?.onInteractionStarted -= OnInteractionStarted;
        m_Interact?.onInteractionSucceeded -= OnInteractionSucceeded;
        m_Interact?.onInteractionCancelled -= OnInteractionCancelled;
        // Without a bar to fill no handler is kept, so none of its events arrive and
        // OnInteractionStarted can count on m_FullBar.
        m_Interact = m_FullBar is null ? null : PartOf<CharacterInteractionHandler>(character);
        m_Interact?.onInteractionStarted += OnInteractionStarted;
        m_Interact?.onInteractionSucceeded += OnInteractionSucceeded;
        m_Interact?.onInteractionCancelled += OnInteractionCancelled;
        sceneObject.active = false;
    }

    protected virtual void OnInteractionStarted(ICharacter character, IInteractiveObject interactable, float delay)
    {
        sceneObject.active = true;
        StartRoutine(ShowProgress(m_FullBar!.rect, delay));
    }

    protected virtual void OnInteractionSucceeded(ICharacter character, IInteractiveObject interactable) =>
        sceneObject.active = false;

    protected virtual void OnInteractionCancelled(ICharacter character, IInteractiveObject? interactable) =>
        sceneObject.active = false;

    protected override void OnStart()
    {
        base.OnStart();
        FpsSettings.gameplay.onCrosshairColorChanged += SetColour;
        SetColour(FpsSettings.gameplay.crosshairColor);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FpsSettings.gameplay.onCrosshairColorChanged -= SetColour;
    }

    private static IEnumerator<Wait> ShowProgress(UiRect bar, float duration)
    {
        // The step spreads 100 units over the duration: at 2 seconds and 0.02 seconds a frame it
        // adds 1 unit, for about 100 frames. A duration of 0 gives an infinite step, so the loop
        // ends after one empty frame.
        for (float width = 0f; width < k_FullWidth; width += k_FullWidth / duration * Clock.frameTime)
        {
            bar.size = new Vector2(width, 1f);
            yield return Wait.NextFrame;
        }
    }

    private void SetColour(Colour colour)
    {
        m_FullBar?.colour = colour;
        m_EmptyBar?.colour = colour.WithAlpha(k_EmptyAlpha);
    }
}
