using VeskCC;
using VeskFPS.CharacterMotion.MotionData;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// Moves a character by its own copy of a motion graph: it is the character controller's motion source. Put it ahead of
/// the components that look up parameters when they are created, since the copy is made when it is.
/// </summary>
public sealed class MotionController : Component, IMotionController, ICharacterStepTracker, IVeskSerializableComponent
{
    private const int k_ParametersContext = 0;
    private const float k_DumbStride = 3f;
    private const float k_StepRateResponse = 5f;

    private static readonly VeskSerializationKey k_CurrentStateKey = new("currentState");

    /// <summary>The graph that it runs a copy of.</summary>
    [Designer] internal MotionGraphContainer m_MotionGraph = null!;

    /// <summary>Other values for some of the graph's data.</summary>
    [Designer] internal MotionGraphDataOverrideAsset? m_DataOverrides;

    /// <summary>Whether crouching in the air tucks the legs up, and does not lower the head.</summary>
    [Designer] internal bool m_UseCrouchJump = true;

    /// <summary>Whether <see cref="isLocal"/> waits for <see cref="ManualInitialise"/>.</summary>
    [Designer] internal bool m_ManualInitialisation;

    /// <summary>The root of head and camera, which is lowered to crouch.</summary>
    [Designer] internal Transform? m_UpperBodyRoot;

    /// <summary>Raised after every change of state.</summary>
    [Designer] internal DesignerEvent m_OnMotionGraphStateChange = new();

    /// <summary>Raised on landing.</summary>
    [Designer] internal ImpulseEvent m_OnGroundImpact = new();

    /// <summary>Raised on meeting a ceiling.</summary>
    [Designer] internal ImpulseEvent m_OnHeadImpact = new();

    /// <summary>Raised on meeting a wall.</summary>
    [Designer] internal ImpulseEvent m_OnBodyImpact = new();

    /// <summary>The highest speed that counts for footsteps, in metres per second.</summary>
    [Designer] internal float m_StepSpeedCap = 20f;

    /// <summary>
    /// Whether it counts steps at a fixed stride whenever it is grounded, for graphs that set no stride.
    /// </summary>
    [Designer] internal bool m_UseDumbStepping;

    private readonly StateSearch m_Search;
    private CrouchHeight m_Height = null!;
    private ImpactTracker m_Impacts = null!;
    private MotionGraphContainer? m_GraphInstance;
    private MotionGraphState? m_CurrentState;
    private bool m_InitialisedGraph;
    private bool m_Initialised;
    private float m_StrideLength;

    public MotionController() => m_Search = new StateSearch(this);

    public event Action? onStep;

    public event Action onCurrentStateChanged
    {
        add => m_OnMotionGraphStateChange.AddListener(value);
        remove => m_OnMotionGraphStateChange.RemoveListener(value);
    }

    public event Action<Vector3> onGroundImpact
    {
        add => m_OnGroundImpact.AddListener(value);
        remove => m_OnGroundImpact.RemoveListener(value);
    }

    public event Action<Vector3> onHeadImpact
    {
        add => m_OnHeadImpact.AddListener(value);
        remove => m_OnHeadImpact.RemoveListener(value);
    }

    public event Action<Vector3> onBodyImpact
    {
        add => m_OnBodyImpact.AddListener(value);
        remove => m_OnBodyImpact.RemoveListener(value);
    }

    public MotionGraphContainer motionGraph => m_GraphInstance ?? m_MotionGraph;

    public MotionGraphState? currentState => m_CurrentState;

    public Transform localTransform => transform;

    public IVeskCharacterController characterController { get; private set; } = null!;

    public IAimController? aimController { get; private set; }

    public bool isLocal { get; private set; }

    public Vector2 inputMoveDirection { get; set; }

    public float inputMoveScale { get; set; }

    /// <summary>Metres from the feet to the top of the head, as the upper body shows it.</summary>
    public float currentHeight => m_Height.currentHeight;

    /// <summary><see cref="currentHeight"/> as a share of the standing height.</summary>
    public float currentHeightNormalised => m_Height.currentHeightNormalised;

    /// <summary>Steps per second.</summary>
    public float smoothedStepRate { get; private set; }

    public float stepCounter { get; private set; }

    public float strideLength
    {
        get => m_StrideLength;
        set => m_StrideLength = value < 0.001f ? 0f : Maths.Clamp(value, 0.5f, 50f);
    }

    /// <summary>Only the first call counts.</summary>
    public void ManualInitialise(bool local)
    {
        if (!m_Initialised)
            (m_Initialised, isLocal) = (true, local);
    }

    public float GetHeightMultiplier() => m_Height.targetMultiplier;

    public void SetHeightMultiplier(
        float multiplier, float duration, CharacterResizePoint point = CharacterResizePoint.Automatic)
    {
        bool tucksLegs = point == CharacterResizePoint.Automatic && m_UseCrouchJump && !characterController.isGrounded;
        m_Height.Resize(multiplier, duration, keepsTop: tucksLegs || point == CharacterResizePoint.Top);
    }

    public bool CheckIsHeightMultiplierRestricted(float multiplier) => m_Height.IsRestricted(multiplier);

    public void SetWholeStep() => stepCounter = MathF.Ceiling(stepCounter);

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        if (saveMode != SaveMode.Default || m_GraphInstance is null)
            return;

        writer.WriteWithin(k_ParametersContext, m_GraphInstance.WriteProperties);
        if (m_CurrentState is null)
            return;

        writer.WriteValue(k_CurrentStateKey, m_CurrentState.serializationKey);
        writer.WriteWithin(m_CurrentState.serializationKey, m_CurrentState.WriteProperties);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        InitialiseGraph();
        if (m_GraphInstance is null)
            return;

        // The parameters are read twice: a state may need them as it is entered (its ladder), and may change them.
        reader.ReadWithin(k_ParametersContext, m_GraphInstance.ReadProperties);
        if (reader.TryReadValue(k_CurrentStateKey, out int key)
            && m_GraphInstance.rootNode.GetStateFromKey(key) is { } state)
        {
            ChangeState(state);
            reader.ReadWithin(key, state.ReadProperties);
            reader.ReadWithin(k_ParametersContext, m_GraphInstance.ReadProperties);
        }
    }

    protected override void OnCreate()
    {
        InitialiseGraph();
        if (!m_ManualInitialisation)
            ManualInitialise(local: true);
    }

    protected override void OnFrame()
    {
        float stride = m_StrideLength;
        if (m_UseDumbStepping)
            stride = characterController.isGrounded ? k_DumbStride : 0f;

        float speed = MathF.Min(characterController.velocity.Length(), m_StepSpeedCap);
        smoothedStepRate = stride > 0f
            ? Maths.Lerp(smoothedStepRate, speed / stride, k_StepRateResponse * Clock.frameTime)
            : Maths.Lerp(smoothedStepRate, 0f, Clock.frameTime);

        int wholeSteps = (int)stepCounter;
        stepCounter += smoothedStepRate * Clock.frameTime;
        if (stride > 0f && (int)stepCounter > wholeSteps)
            onStep?.Invoke();
    }

    protected override void OnLateFrame() => m_Height.Advance();

    private static void UpdateFromRoot(MotionGraphConnectable node)
    {
        if (node.parent is { } parent)
            UpdateFromRoot(parent);
        node.Update();
    }

    /// <summary>Runs once: at creation, or for a load that comes before it.</summary>
    private void InitialiseGraph()
    {
        if (m_InitialisedGraph)
            return;

        m_InitialisedGraph = true;

        // First, since entering the first state may already ask for a height.
        ConnectCharacter();
        if (!m_MotionGraph.Exists())
            return;

        m_GraphInstance = m_MotionGraph.DeepCopy();
        m_GraphInstance.Initialise(this);
        ChangeState(m_Search.GetNextState(m_GraphInstance.rootNode));
        if (m_DataOverrides.Exists())
            m_GraphInstance.AddDataOverrides(m_DataOverrides);
    }

    private void ConnectCharacter()
    {
        aimController = Get<IAimController>();
        characterController = Get<IVeskCharacterController>()
            ?? throw new InvalidOperationException("A motion controller needs a character controller on its object.");
        characterController.Initialise();

        m_Height = new CrouchHeight(characterController, m_UpperBodyRoot.OrNone());
        m_Impacts = new ImpactTracker(characterController);
        characterController.SetMoveCallback(GetMoveVector, OnMoved);
        characterController.onControllerHit += m_Impacts.OnControllerColliderHit;
        characterController.inheritPlatformVelocity = VeskCharacterVelocityInheritance.None;
    }

    private void GetMoveVector(out Vector3 move, out bool applyGravity, out bool stickToGround)
    {
        move = Vector3.Zero;
        applyGravity = stickToGround = !Maths.Approximately(Clock.timeScale, 0f);
        if (!applyGravity)
            return;

        if (m_CurrentState is not null)
        {
            ChangeState(m_Search.GetNextState(m_CurrentState));
            UpdateFromRoot(m_CurrentState);
            move = m_CurrentState.moveVector;
            applyGravity = m_CurrentState.applyGravity;
            stickToGround = m_CurrentState.applyGroundingForce;
        }

        m_GraphInstance?.ResetCheckedTriggers();
        m_Impacts.BeginMove();
    }

    private void OnMoved() => m_Impacts.EndMove(m_OnGroundImpact, m_OnHeadImpact, m_OnBodyImpact);

    /// <summary>Both paths are walked from the state outwards, so a state is entered before its graph is.</summary>
    private void ChangeState(MotionGraphState? next)
    {
        if (next is null || next == m_CurrentState)
            return;

        var shared = MotionGraphConnectable.GetSharedParent(m_CurrentState, next);
        for (MotionGraphConnectable? node = m_CurrentState; node is not null && node != shared; node = node.parent)
            node.OnExit();

        m_CurrentState = next;
        for (MotionGraphConnectable? node = next; node is not null && node != shared; node = node.parent)
            node.OnEnter();
        m_OnMotionGraphStateChange.Invoke();
    }
}
