namespace VeskFPS.WieldableTools;

/// <summary>Lets a designer bind anything to a tool's action.</summary>
public sealed class EventToolAction : OneShotToolAction
{
    /// <summary>Raised whether or not the action has succeeded.</summary>
    [Designer] internal DesignerEvent m_Event = new();

    protected override void Fire() => m_Event.Invoke();
}
