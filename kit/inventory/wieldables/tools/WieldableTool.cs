/*
 * Turns two buttons into actions that run lists of modules. A press moves a button to Down if both
 * are idle and no primary module blocks. OnFixedStep then passes each button through Tick, which
 * makes the modules' start, continuous and end calls and returns the button's next state. The
 * state's setter reports each change, and from these the start and end events are raised.
 * Deselecting or disabling the tool goes through EndActions, which finishes a running action
 * without waiting for a step.
 */
using VeskFPS.Constants;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.WieldableTools;

/// <summary>
/// A wieldable whose two actions are lists of modules. One action runs at a time; the other button, pressed meanwhile,
/// starts its action when the first is let go.
/// </summary>
public class WieldableTool : BaseWieldableItem, IWieldableTool, IPoseHandler
{
    private static readonly VeskSerializationKey k_PrimaryStateKey = new("pState");
    private static readonly VeskSerializationKey k_SecondaryStateKey = new("sState");
    private static readonly VeskSerializationKey k_SuccessKey = new("success");

    /// <summary>The modules of the primary action, in the order in which they are called.</summary>
    [Designer] internal List<BaseWieldableToolModule?> m_PrimaryModules = [];

    /// <summary>The modules of the secondary action.</summary>
    [Designer] internal List<BaseWieldableToolModule?> m_SecondaryModules = [];

    /// <summary>The crosshair that suits it.</summary>
    [Designer] internal FpsCrosshair m_Crosshair = FpsCrosshair.Default;

    private readonly HideableCrosshair m_CrosshairState = new();
    private readonly Button m_Primary;
    private readonly Button m_Secondary;
    /// <summary>
    /// Set back to true in each step that an action runs, so FireEnd gets the outcome of the last
    /// such step, not of the whole action: false in one step and true in the next ends as true.
    /// </summary>
    private bool m_ContinuousSuccess = true;
    /// <summary>
    /// Tick clears it before calling the modules, so there it tells only of an interruption raised
    /// by one of them in that same step.
    /// </summary>
    private bool m_Interrupted;
    private bool m_IsTicking;

    public WieldableTool() =>
        (m_Primary, m_Secondary) = (new Button(OnPrimaryStateChanged), new Button(OnSecondaryStateChanged));

    public event Action? onPrimaryActionStart;

    public event Action? onPrimaryActionEnd;

    public event Action? onSecondaryActionStart;

    public event Action? onSecondaryActionEnd;

    public event Action<FpsCrosshair>? onCrosshairChanged
    {
        add => m_CrosshairState.onCrosshairChanged += value;
        remove => m_CrosshairState.onCrosshairChanged -= value;
    }

    public event Action<float>? onAccuracyChanged
    {
        add => m_CrosshairState.onAccuracyChanged += value;
        remove => m_CrosshairState.onAccuracyChanged -= value;
    }

    /// <summary>
    /// Saved as a number, so a change to the order would alter the meaning of existing saves.
    /// </summary>
    private enum InputState
    {
        None,
        Down,
        Held,
        Released,
    }

    public FpsCrosshair crosshair => m_Crosshair;

    public float accuracy => m_CrosshairState.accuracy;

    public void HideCrosshair() => m_CrosshairState.SetHidden(true, m_Crosshair);

    public void ShowCrosshair() => m_CrosshairState.SetHidden(false, m_Crosshair);

    /// <summary>
    /// Only the primary list is asked, yet the answer gates both actions. Empty slots do not block.
    /// </summary>
    public bool CheckCanUse() => !m_PrimaryModules.Exists(static module => module is { blocking: true });

    public virtual void PrimaryPress() => Press(m_Primary);

    public virtual void PrimaryRelease() => Release(m_Primary, queued: m_Secondary);

    public virtual void SecondaryPress() => Press(m_Secondary);

    public virtual void SecondaryRelease() => Release(m_Secondary, queued: m_Primary);

    /// <summary>
    /// A held action ends in the next step, or in the present one when a module calls this from its
    /// own start or continuous call. An action still waiting in Down is not cancelled and runs as a
    /// tap.
    /// </summary>
    public virtual void Interrupt()
    {
        m_Primary.LetGo();
        m_Secondary.LetGo();
        m_Interrupted = true;
    }

    public override Waitable? Deselect()
    {
        EndActions();
        return base.Deselect();
    }

    public override void DeselectInstant() => EndActions();

    public override void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        base.WriteProperties(writer, owner, saveMode);
        writer.WriteValue(k_PrimaryStateKey, (int)m_Primary.state);
        writer.WriteValue(k_SecondaryStateKey, (int)m_Secondary.state);
        writer.WriteValue(k_SuccessKey, m_ContinuousSuccess);
    }

    public override void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        base.ReadProperties(reader, owner);
        // Whether the button is pressed is not saved. An action loaded as Held, if not blocked,
        // runs one more step, turns Released and ends in the step after, unless the button is
        // pressed again first.
        if (reader.TryReadValue(k_PrimaryStateKey, out int primary))
            m_Primary.state = (InputState)primary;
        if (reader.TryReadValue(k_SecondaryStateKey, out int secondary))
            m_Secondary.state = (InputState)secondary;
        reader.TryReadValue(k_SuccessKey, out m_ContinuousSuccess, m_ContinuousSuccess);
    }

    protected override void OnStart()
    {
        // A module may serve both actions.
        foreach (var module in m_PrimaryModules.Union(m_SecondaryModules))
            module?.Initialise(this);
    }

    protected override void OnFixedStep()
    {
        m_IsTicking = true;
        // The new state is stored after the modules have been called, so the end event follows
        // their end calls, whereas the start event goes out on entering Down, before their start
        // calls.
        m_Primary.state = Tick(m_PrimaryModules, m_Primary);
        m_Secondary.state = Tick(m_SecondaryModules, m_Secondary);
        m_IsTicking = false;
    }

    protected override void OnDisable()
    {
        EndActions();
        base.OnDisable();
    }

    private static bool TakesPart(BaseWieldableToolModule? module, WieldableToolActionTiming point) =>
        module.Exists() && module.enabled && (module.timing & point) != 0;

    private void Press(Button button)
    {
        button.isPressed = true;
        // A press that cannot start now is still remembered in isPressed, which Release reads when
        // the other button is let go.
        if (m_Primary.state == InputState.None && m_Secondary.state == InputState.None && CheckCanUse())
            button.state = InputState.Down;
    }

    private static void Release(Button button, Button queued)
    {
        button.LetGo();
        if (queued is { isPressed: true, state: InputState.None })
            queued.state = InputState.Down;
    }

    /// <summary>Does not wait for the next step, which a tool that is put away does not get.</summary>
    private void EndActions()
    {
        Interrupt();
        foreach (var button in (ReadOnlySpan<Button>)[m_Primary, m_Secondary])
        {
            // Otherwise the step below would start an action on a tool that is being put away. The
            // start event has already gone out, and the change to None raises the matching end
            // event.
            if (button.state == InputState.Down && !m_IsTicking)
                button.state = InputState.None;
        }

        // A module that uses up the tool puts it away from inside the step, which then ends the action itself.
        if (!m_IsTicking)
            OnFixedStep();
    }

    private InputState Tick(List<BaseWieldableToolModule?> modules, Button button)
    {
        if (button.state == InputState.None)
            return InputState.None;

        bool isStarting = button.state == InputState.Down;
        // When a primary module begins to block, a held action falls through to FireEnd in this
        // step, though the button is still down.
        if (button.state != InputState.Released && CheckCanUse())
        {
            (m_ContinuousSuccess, m_Interrupted) = (true, false);
            if (isStarting)
                FireStart(modules);
            if (!m_Interrupted)
                TickContinuous(modules);

            // A tap may be over before its first step.
            if (!m_Interrupted)
                return button.isPressed ? InputState.Held : InputState.Released;
        }
        else if (isStarting)
        {
            // The modules were never started, so they get no end call, but the end event is still
            // raised.
            return InputState.None;
        }

        FireEnd(modules);
        return InputState.None;
    }

    private static void FireStart(List<BaseWieldableToolModule?> modules)
    {
        foreach (var module in modules)
        {
            if (TakesPart(module, WieldableToolActionTiming.Start))
                module!.FireStart();
        }
    }

    private void TickContinuous(List<BaseWieldableToolModule?> modules)
    {
        foreach (var module in modules)
        {
            // The operator does not short-circuit, so later modules are ticked even after one has
            // failed.
            if (TakesPart(module, WieldableToolActionTiming.Continuous))
                m_ContinuousSuccess &= module!.TickContinuous();
        }
    }

    private void FireEnd(List<BaseWieldableToolModule?> modules)
    {
        foreach (var module in modules)
        {
            if (TakesPart(module, WieldableToolActionTiming.End))
                module!.FireEnd(m_ContinuousSuccess);
        }
    }

    private void OnPrimaryStateChanged(InputState state) => Announce(state, onPrimaryActionStart, onPrimaryActionEnd);

    private void OnSecondaryStateChanged(InputState state)
    {
        Log.Info("Secondary state: " + state, this);
        Announce(state, onSecondaryActionStart, onSecondaryActionEnd);
    }

    private static void Announce(InputState state, Action? start, Action? end)
    {
        if (state == InputState.Down)
            start?.Invoke();
        else if (state == InputState.None)
            end?.Invoke();
    }

    /// <summary>One of the two buttons, and how far its action has come.</summary>
    private sealed class Button(Action<InputState> onChanged)
    {
        public bool isPressed { get; set; }

        public InputState state
        {
            get;
            set
            {
                if (field == value)
                    return;

                field = value;
                onChanged(value);
            }
        }

        public void LetGo()
        {
            isPressed = false;
            // Down is left alone, so that a press and release between two steps still gets its
            // start call.
            if (state == InputState.Held)
                state = InputState.Released;
        }
    }
}
