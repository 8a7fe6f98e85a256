namespace ZelvikAI;

/// <summary>Something to bind an event to, to see whether it is raised.</summary>
public sealed class DebugEvent : Component
{
    public void DebugEventTest() =>
        Log.Info("This is a Debug Log test to confirm this event is working properly.", this);
}
