namespace Highseat.Engine;

/// <summary>
/// Plays an <see cref="AnimationController"/>. What the playing states leave undriven rests as it was when the animator
/// first ran. Names that the controller does not know are ignored and read as 0. All of it can be called before the
/// object is active; deactivating the object puts parameters and states back to their start.
/// </summary>
public sealed class Animator : AnimationSource
{
    /// <summary>What it plays.</summary>
    [Designer] private AnimationController? m_Controller;

    /// <summary>Whether the travel and turn of the first layer's clips carry the object along.</summary>
    [Designer] public bool movesRoot;

    /// <summary>Whether the bones rest while no camera sees them; states, events and root motion go on.</summary>
    [Designer] public bool restsUnseen;

    /// <summary>The bone that <see cref="Look"/> turns towards a point.</summary>
    [Designer] public Transform? head;

    /// <summary>The bones that share the body's part of a look, from the hips towards the head.</summary>
    [Designer] public Transform[] spine = [];

    private ParameterValues? m_Values;
    private LayerPlayback[] m_Layers = [];
    private Pose? m_Pose;
    private HeadLook? m_Look;
    private List<Visual>? m_Visuals;

    public AnimationController? controller
    {
        get => m_Controller;
        set
        {
            m_Controller = value;
            (m_Values, m_Layers, m_Pose) = (null, [], null);
        }
    }

    public IReadOnlyList<AnimationParameter> parameters => m_Controller?.parameters ?? [];

    public IReadOnlyList<LayerPlayback> layers => Prepare() is null ? [] : m_Layers;

    /// <summary>The clip that the first layer plays, or leaves during a cross-fade; null without one.</summary>
    public AnimationClip? clip => Prepare() is not null && m_Layers.Length > 0 ? m_Layers[0].clip : null;

    /// <summary>Sets a float or an integer parameter.</summary>
    public void Set(AnimationName parameter, float value) => Prepare()?.Write(parameter, value);

    public void Set(AnimationName flag, bool value) => Set(flag, value ? 1f : 0f);

    /// <summary>Moves a float one frame's way to a value; about two thirds of the gap closes in the time.</summary>
    public void Ease(AnimationName parameter, float target, float seconds)
    {
        float kept = seconds > 0f ? MathF.Exp(-Clock.frameTime / seconds) : 0f;
        Set(parameter, float.Lerp(target, ReadFloat(parameter), kept));
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it up.</summary>
    public void Trigger(AnimationName trigger) => Set(trigger, true);

    public void ClearTrigger(AnimationName trigger) => Set(trigger, false);

    public float ReadFloat(AnimationName parameter) => Prepare()?.Read(parameter) ?? 0f;

    public int ReadInteger(AnimationName parameter) => (int)ReadFloat(parameter);

    /// <summary>Whether a flag is set, or a trigger is still waiting.</summary>
    public bool ReadFlag(AnimationName flagOrTrigger) => ReadFloat(flagOrTrigger) != 0f;

    /// <summary>Cuts to a state in the first layer that has it. The time is in lengths of the state.</summary>
    public void Play(AnimationName state, float startTime = 0f)
    {
        Prepare();
        foreach (LayerPlayback layer in m_Layers)
        {
            if (layer.Play(state, startTime))
                return;
        }
    }

    /// <summary>Puts parameters, states, layer weights and the look back to their start.</summary>
    public void Restart()
    {
        m_Values?.Reset();
        foreach (LayerPlayback layer in m_Layers)
            layer.Reset();

        m_Look?.Aim(Vector3.Zero, 0f, 0f);
    }

    /// <summary>
    /// From now on turns the spine and then the head towards a point in the world, on top of the clips. Each weight is
    /// the share, 0..1, of the angle still left that those bones take.
    /// </summary>
    public void Look(Vector3 point, float headWeight, float bodyWeight)
    {
        if (head.Exists())
            (m_Look ??= new HeadLook(transform, head, spine)).Aim(point, headWeight, bodyWeight);
    }

    private protected override void Advance(float seconds)
    {
        if (Prepare() is not { } values)
            return;

        foreach (LayerPlayback layer in m_Layers)
            layer.JudgeTransitions();

        values.ConsumeTriggers();
        foreach (LayerPlayback layer in m_Layers)
            layer.Advance(seconds, events);

        if (movesRoot && m_Layers.Length > 0)
            MoveRoot(seconds);

        if (!restsUnseen || IsSeen())
            WritePose();
    }

    private protected override void OnHidden() => Restart();

    private ParameterValues? Prepare()
    {
        if (m_Values is null && m_Controller is not null)
        {
            m_Controller.Link();
            m_Values = new ParameterValues(m_Controller);
            m_Layers = [.. m_Controller.layers.Select(layer => new LayerPlayback(layer, m_Values))];
        }

        return m_Values;
    }

    private void MoveRoot(float seconds)
    {
        (Vector3 velocity, float turnRate) = m_Layers[0].MeasureTravel();
        transform.position += transform.VectorToWorld(velocity * seconds);
        transform.Rotate(0f, turnRate * seconds, 0f);
    }

    private bool IsSeen()
    {
        m_Visuals ??= GetAllInChildren<Visual>(includeInactive: true);
        return m_Visuals.Exists(static visual => visual.isVisible);
    }

    private void WritePose()
    {
        if (m_Pose is null)
        {
            m_Pose = new Pose(m_Controller!.layout, transform);

            // Now, while the bones are still at rest, is when the head is known to face forward.
            if (head.Exists())
                m_Look ??= new HeadLook(transform, head, spine);
        }

        m_Look?.Undo();
        m_Pose.Begin();
        foreach (LayerPlayback layer in m_Layers)
            layer.AddTo(m_Pose);

        m_Pose.Write();
        m_Look?.Apply();
    }
}
