namespace Highseat.Engine;

/// <summary>
/// Something that the player can point at and select, and that shows it. Overrides of the calls go on to the base.
/// </summary>
public abstract class UiControl : UiComponent, IHoverListener, IPressListener
{
    /// <summary>Whether the player can work it; see also <see cref="isInteractable"/>.</summary>
    [Designer] public bool interactable = true;

    /// <summary>The graphic that is tinted to show the state.</summary>
    [Designer] public UiGraphic? target;

    /// <summary>The target's tint in each state.</summary>
    [Designer] public ControlTints tints = ControlTints.None;

    /// <summary>Shown only while keys or a gamepad have selected the control.</summary>
    [Designer] public UiGraphic? selectionMark;

    /// <summary>How large the control is drawn under the pointer. Its transform is left alone.</summary>
    [Designer] public float hoveredScale = 1f;

    /// <summary>How large the control is drawn while it is held.</summary>
    [Designer] public float pressedScale = 1f;

    /// <summary>The opacity of the control and its children while it cannot be worked.</summary>
    [Designer] public float disabledAlpha = 1f;

    /// <summary>Played when the pointer or the selection arrives.</summary>
    [Designer] public AudioClip? hoverSound;

    /// <summary>
    /// Whether a press, keys or a gamepad can select it. Off for controls that are shown during play.
    /// </summary>
    [Designer] public bool navigable = true;

    /// <summary>
    /// The control of its screen that keys and gamepad start on, and come back to whenever nothing, or only what a
    /// pop-up covers, is selected: the one that the player most likely wants next.
    /// </summary>
    [Designer] public bool isMain;

    /// <summary>In a direction with no neighbour set, navigation goes to the nearest control on screen.</summary>
    [Designer] public bool searchesNeighbours = true;

    /// <summary>Where navigation goes from here, in each direction.</summary>
    [Designer] public UiControl? above, below, toLeft, toRight;

    /// <summary>How fast the look follows the state, as a rate of decay per second.</summary>
    private const float k_Responsiveness = 24f;

    /// <summary>
    /// Units that a control may swell or shrink by, so that a long one keeps clear of its neighbours.
    /// </summary>
    private const float k_MostSwelling = 10f;

    private float m_Scale = 1f;

    /// <summary>False when this control or any group above it says so.</summary>
    public bool isInteractable
    {
        get
        {
            for (var step = transform; step is not null; step = step.parent)
            {
                if (step.Get<UiGroup>() is { enabled: true, interactable: false })
                    return false;
            }

            return interactable;
        }
    }

    public bool isSelected => Ui.selected == this;

    public bool isHovered { get; private set; }

    public bool isPressed { get; private set; }

    public virtual bool listens => true;

    /// <summary>
    /// While true, the keyboard belongs to this control: no key navigates, submits or works a shortcut.
    /// </summary>
    public virtual bool isTyping => false;

    internal float shownAlpha { get; private set; } = 1f;

    public void Select() => Ui.selected = this;

    /// <summary>The control that navigation in a direction leads to, if any.</summary>
    public UiControl? Neighbour(UiDirection direction)
    {
        var set = direction switch
        {
            UiDirection.Left => toLeft,
            UiDirection.Up => above,
            UiDirection.Right => toRight,
            _ => below,
        };
        return set.OrNone() ?? (searchesNeighbours ? UiNavigation.Search(this, direction) : null);
    }

    public virtual void OnPointerEnter(UiPointer pointer)
    {
        isHovered = true;
        if (isInteractable)
            Play(hoverSound);
    }

    public virtual void OnPointerExit(UiPointer pointer) => isHovered = false;

    public virtual void OnPress(UiPointer pointer)
    {
        isPressed = true;
        if (navigable && isInteractable)
            Select();
    }

    public virtual void OnRelease(UiPointer pointer) => isPressed = false;

    public virtual void OnSelect()
    {
        if (Ui.isNavigating)
            Play(hoverSound);
    }

    public virtual void OnDeselect()
    {
    }

    /// <summary>An arrow key, the direction pad or the stick, while it is selected.</summary>
    public virtual void OnNavigate(UiDirection direction)
    {
        if (Neighbour(direction) is { isRunning: true } neighbour)
            neighbour.Select();
    }

    /// <summary>Return or the gamepad's lower button while it is selected, or its shortcut.</summary>
    public virtual void OnSubmit()
    {
    }

    /// <summary>Escape or the gamepad's right button, while it is selected.</summary>
    public virtual void OnCancel()
    {
    }

    /// <summary>
    /// Runs in every frame in which it is selected, in place of navigation while <see cref="isTyping"/>.
    /// </summary>
    public virtual void OnSelectedFrame()
    {
    }

    /// <summary>What the control and its children are drawn through, in its own space.</summary>
    internal Matrix3x2 SwellingOf(Rect area)
    {
        float most = k_MostSwelling / MathF.Max(MathF.Max(area.width, area.height), 1f);
        return Matrix3x2.CreateScale(Maths.Clamp(m_Scale, 1f - most, 1f + most), area.centre);
    }

    protected override void OnEnable() => ShowState(1f);

    protected override void OnLateFrame() => ShowState(1f - MathF.Exp(-k_Responsiveness * Clock.unscaledFrameTime));

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        if (isSelected)
            Ui.selected = null;
    }

    /// <summary>Plays a sound through the canvas's speaker.</summary>
    protected void Play(AudioClip? sound)
    {
        if (sound.Exists())
            GetInParents<UiCanvas>()?.speaker.OrNone()?.PlayOnce(sound);
    }

    /// <summary>Moves the look a share of the way to that of the present state.</summary>
    private void ShowState(float share)
    {
        // While the cursor is captured no click reaches a control; only one that keys work still looks as if it works.
        bool works = isInteractable && (!Input.isCursorCaptured || Get<UiShortcut>() is { isRunning: true });

        // After a click the selection stays behind unseen; only keys need to be shown where it is.
        bool isMarked = isSelected && (Ui.isNavigating || isTyping);
        var (tint, scale) =
            !works ? (tints.disabled, 1f) :
            isPressed ? (tints.pressed, pressedScale) :
            isHovered ? (tints.hovered, hoveredScale) :
            isMarked ? (tints.selected, hoveredScale) :
            (tints.normal, 1f);

        m_Scale = Maths.Lerp(m_Scale, scale, share);
        shownAlpha = Maths.Lerp(shownAlpha, works ? 1f : disabledAlpha, share);
        if (target.Exists())
            target.tint = Colour.Lerp(target.tint, tint, share);
        if (selectionMark.Exists())
            selectionMark.enabled = isMarked;
    }
}
