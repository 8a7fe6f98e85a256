namespace Highseat.Engine;

/// <summary>
/// One piece of behaviour on a <see cref="SceneObject"/>. A concrete component has a parameterless constructor, which
/// gives its defaults; what a designer sets is kept in <see cref="DesignerAttribute"/> fields.
/// </summary>
public abstract class Component : Entity
{
    private bool m_Enabled = true;
    private bool m_IsCreated;
    private bool m_IsLeaving;

    public SceneObject sceneObject { get; internal set; } = null!;

    public Transform transform => sceneObject.transform;

    /// <summary>The name of its object.</summary>
    public sealed override string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public sealed override string path => $"{sceneObject.path} ({GetType().Name})";

    /// <summary>Its own switch. <see cref="OnEnable"/> or <see cref="OnDisable"/> runs inside the setter.</summary>
    public bool enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;

            m_Enabled = value;
            if (m_IsCreated)
                Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool isRunning { get; private set; }

    internal bool isStarted { get; private set; }

    /// <summary>The routines that have not ended, or null before the first.</summary>
    internal List<Routine>? routines { get; set; }

    internal CallProfile callProfile => field ??= CallProfile.Of(GetType());

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => sceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetInParents<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAll{T}"/>
    public List<T> GetAll<T>(List<T>? results = null) where T : class => sceneObject.GetAll(results);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class =>
        sceneObject.GetAllInChildren(includeInactive, results);

    /// <summary>
    /// Runs the steps up to their first wait, and the rest as the waits end. The routine outlives the disabling of this
    /// component, and dies silently when its object is deactivated or destroyed.
    /// </summary>
    /// <returns>Null when the routine has already ended, or the object is inactive and it never began.</returns>
    public Routine? StartRoutine(IEnumerator<Wait> steps) =>
        sceneObject.activeInHierarchy && !m_IsLeaving ? Routines.Start(this, steps) : null;

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>
    /// Calls an action after scaled seconds, even while the object is inactive, unless it is destroyed.
    /// </summary>
    public void CallAfter(float seconds, Action action) => DelayedCalls.Add(this, action, seconds, null);

    /// <summary>As <see cref="CallAfter"/>, and then again at an interval, at most once a frame.</summary>
    public void CallRepeatedly(float firstAfter, float interval, Action action) =>
        DelayedCalls.Add(this, action, firstAfter, interval);

    /// <summary>Cancels this component's delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    /// <summary>
    /// Runs when content is loaded, on templates too, once all fields are set: for clamps and look-ups.
    /// </summary>
    protected virtual void OnValidate()
    {
    }

    /// <summary>
    /// Runs once, when the object is first active in the hierarchy, even if this component is disabled.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, after all pending creations and before this component's first step or frame call.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs after every <see cref="OnFrame"/>, the routines and the animation of the frame.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>
    /// Runs after the physics step in which a trigger and another collider came to overlap, on the objects of both and
    /// of their bodies. Like the other trigger and contact calls, it reaches disabled components too.
    /// </summary>
    protected virtual void OnTriggerBegin(Collider other)
    {
    }

    /// <summary>Runs after every further step of the overlap.</summary>
    protected virtual void OnTriggerHeld(Collider other)
    {
    }

    /// <summary>
    /// Runs when the overlap is over; at once when that is because either collider is disabled or destroyed.
    /// </summary>
    protected virtual void OnTriggerEnd(Collider other)
    {
    }

    /// <summary>Runs after the step in which two solid colliders met, one of them on a dynamic body.</summary>
    protected virtual void OnContactBegin(in Contact contact)
    {
    }

    /// <summary>Runs when the two have parted, with the record of their meeting.</summary>
    protected virtual void OnContactEnd(in Contact contact)
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only where <see cref="OnCreate"/> has. The component still exists during the call.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void Validate() => Guard.Run(this, static component => component.OnValidate());

    /// <summary>
    /// Sends the calls that bring this component in line with its flag and its object. The state is read afresh after
    /// each call, since a call may change anything: that is what makes the life cycle re-entrant.
    /// </summary>
    internal void Refresh()
    {
        if (!m_IsCreated && sceneObject.activeInHierarchy && !m_IsLeaving)
        {
            m_IsCreated = true;
            Guard.Run(this, static component => component.OnCreate());
        }

        bool shouldRun = m_Enabled && sceneObject.activeInHierarchy && !m_IsLeaving;
        if (shouldRun == isRunning)
            return;

        isRunning = shouldRun;
        if (shouldRun)
        {
            ComponentCalls.Enrol(this);
            Guard.Run(this, static component => component.OnEnable());
        }
        else
        {
            Guard.Run(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        isStarted = true;
        Guard.Run(this, static component => component.OnStart());
    }

    internal void Call(FramePhase phase)
    {
        if (phase == FramePhase.Frame)
            OnFrame();
        else if (phase == FramePhase.LateFrame)
            OnLateFrame();
        else
            OnFixedStep();
    }

    internal void Feel(bool isTrigger, TouchPhase phase, in Contact contact)
    {
        if (!m_IsCreated || m_IsLeaving)
            return;

        if (isTrigger && phase == TouchPhase.Begin)
            OnTriggerBegin(contact.collider);
        else if (isTrigger && phase == TouchPhase.Held)
            OnTriggerHeld(contact.collider);
        else if (isTrigger)
            OnTriggerEnd(contact.collider);
        else if (phase == TouchPhase.Begin)
            OnContactBegin(contact);
        else
            OnContactEnd(contact);
    }

    /// <summary>
    /// Sends the last calls; the component counts as destroyed only after <see cref="MarkDestroyed"/>.
    /// </summary>
    internal void Leave()
    {
        if (m_IsLeaving)
            return;

        m_IsLeaving = true;
        StopAllRoutines();
        Refresh();
        if (m_IsCreated)
            Guard.Run(this, static component => component.OnDestroy());
    }

    internal void MarkDestroyed()
    {
        isDestroyed = true;
        ComponentCalls.Reorder(this);
    }

    internal sealed override void DestroyNow()
    {
        Leave();
        MarkDestroyed();
        sceneObject.Remove(this);
    }
}
