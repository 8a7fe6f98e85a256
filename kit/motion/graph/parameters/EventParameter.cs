namespace VeskFPS.CharacterMotion.Parameters;

/// <summary>A call from the graph to whoever listens outside it.</summary>
[MotionGraphElement("Event", "Event")]
public sealed class EventParameter : MotionGraphParameter
{
    private event Action? onInvoked;

    public void AddListener(Action listener) => onInvoked += listener;

    public void RemoveListener(Action listener) => onInvoked -= listener;

    public void Invoke() => onInvoked?.Invoke();
}
