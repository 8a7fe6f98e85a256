using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>Runs a cab between evenly spaced floors, and works the door of each.</summary>
public sealed class ElevatorController : Component, IVeskSerializableComponent
{
    private static readonly VeskSerializationKey k_ProgressKey = new("progress");
    private static readonly VeskSerializationKey k_TimerKey = new("timer");
    private static readonly VeskSerializationKey k_TargetFloorKey = new("targetFloor");
    private static readonly VeskSerializationKey k_StateKey = new("state");

    /// <summary>Where the cab begins; 0 is the lowest floor.</summary>
    [Designer] internal int m_StartingFloor;

    /// <summary>Metres a second.</summary>
    [Designer] internal float m_CabSpeed = 1f;

    /// <summary>Seconds from the cab's arrival until the door opens.</summary>
    [Designer] internal float m_CabOpenDelay = 0.5f;

    /// <summary>Metres between floors.</summary>
    [Designer] internal float m_FloorHeight = 4f;

    /// <summary>Seconds that a door stays open, and after which one that will not close is asked again.</summary>
    [Designer] internal float m_DoorOpenDuration = 7.5f;

    /// <summary>Authored at floor 0.</summary>
    [Designer] internal ElevatorMovingPlatform? m_Cab;

    /// <summary>A door for each floor, from the lowest. The cab passes a floor without one.</summary>
    [Designer] internal DoorBase?[] m_Floors = [];

    /// <summary>Raised with each floor that the cab comes nearest to.</summary>
    [Designer] internal FloorChangeEvent m_OnFloorChange = new();

    private State m_State;
    private float m_Timer;
    private float m_TargetFloor;
    private bool m_WasLoaded;
    private bool m_IsResuming;

    public enum State
    {
        Idle,
        CloseDoors,
        MoveCab,
        CabOpenDelay,
        OpenDoors,
        DoorOpenTimeout,
        CloseDoorsFinal,
    }

    public float floorHeight => m_FloorHeight;

    public int currentFloorIndex { get; private set; }

    /// <summary>The cab's height, in floors.</summary>
    public float currentFloorProgress
    {
        get;
        set
        {
            field = WithinShaft(value);
            if (currentFloorIndex == Maths.RoundToInt(field))
                return;

            currentFloorIndex = Maths.RoundToInt(field);
            m_OnFloorChange.Invoke(currentFloorIndex);
        }
    }

    private DoorBase? currentDoor => m_Floors.ElementAtOrDefault(currentFloorIndex).OrNone();

    /// <summary>Starts over from wherever the cab is, whatever it was doing.</summary>
    public void PressFloorButton(int floorIndex)
    {
        if (!m_Floors.ElementAtOrDefault(floorIndex).Exists())
            return;

        m_TargetFloor = floorIndex;
        Enter(currentFloorProgress == floorIndex ? State.OpenDoors : State.CloseDoors);
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode)
    {
        writer.WriteValue(k_ProgressKey, currentFloorProgress);
        writer.WriteValue(k_TimerKey, m_Timer);
        writer.WriteValue(k_TargetFloorKey, m_TargetFloor);
        writer.WriteValue(k_StateKey, (int)m_State);
    }

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (reader.TryReadValue(k_ProgressKey, out float progress))
            (currentFloorProgress, m_WasLoaded) = (progress, true);
        if (reader.TryReadValue(k_TargetFloorKey, out float target))
            m_TargetFloor = WithinShaft(target);

        reader.TryReadValue(k_StateKey, out int state);
        m_State = Enum.IsDefined((State)state) ? (State)state : State.Idle;
        reader.TryReadValue(k_TimerKey, out m_Timer);

        // A door may have come back without its movement. It is asked again next frame, once it has been loaded too.
        m_IsResuming = true;
    }

    // Before a load can move the cab from floor 0.
    protected override void OnCreate() => m_Cab.OrNone()?.Initialise(this, m_FloorHeight);

    protected override void OnStart()
    {
        if (!m_WasLoaded)
            currentFloorProgress = m_StartingFloor;
    }

    protected override void OnFixedStep()
    {
        if (m_State != State.MoveCab)
            return;

        float floors = m_FloorHeight > 0f ? Clock.fixedStep * m_CabSpeed / m_FloorHeight : m_Floors.Length;
        currentFloorProgress = Maths.MoveTowards(currentFloorProgress, m_TargetFloor, floors);
        if (currentFloorProgress == m_TargetFloor)
            Enter(State.CabOpenDelay);
    }

    protected override void OnFrame()
    {
        if (m_IsResuming)
            WorkDoor();
        m_IsResuming = false;

        if (m_State is State.Idle or State.MoveCab)
            return;

        m_Timer += Clock.frameTime;
        bool isClosed = currentDoor is null or { state: DoorState.Closed };
        bool isOverdue = m_Timer >= m_DoorOpenDuration;
        State? next = m_State switch
        {
            State.CloseDoors when isClosed => State.MoveCab,
            State.CloseDoorsFinal when isClosed => State.Idle,
            State.CloseDoors or State.CloseDoorsFinal when isOverdue => m_State,
            State.CabOpenDelay when m_Timer >= m_CabOpenDelay => State.OpenDoors,
            State.OpenDoors when currentDoor is null or { state: DoorState.Open } => State.DoorOpenTimeout,
            State.DoorOpenTimeout when isOverdue => State.CloseDoorsFinal,
            _ => null,
        };
        if (next is { } entered)
            Enter(entered);
    }

    private float WithinShaft(float floor) => float.IsNaN(floor) ? 0f : Maths.Clamp(floor, 0f, m_Floors.Length - 1f);

    private void Enter(State state)
    {
        (m_State, m_Timer) = (state, 0f);
        WorkDoor();
    }

    private void WorkDoor()
    {
        if (m_State is State.CloseDoors or State.CloseDoorsFinal)
            currentDoor?.Close();
        else if (m_State == State.OpenDoors)
            currentDoor?.Open();
    }

    public sealed class FloorChangeEvent : DesignerEvent<int>;
}
