namespace VeskFPS.WieldableTools;

/// <summary>The points of an action at which a module is called.</summary>
[Flags]
public enum WieldableToolActionTiming
{
    Start = 1,
    End = 2,
    Continuous = 4,
}

/// <summary>One thing that a tool's action does. It is called in the fixed step.</summary>
public interface IWieldableToolModule
{
    bool initialised { get; }

    /// <summary>Whether the designer has set what it needs.</summary>
    bool isValid { get; }

    WieldableToolActionTiming timing { get; }

    /// <summary>True, in a module of the primary action, stops both of the tool's actions.</summary>
    bool blocking { get; }

    void Initialise(IWieldableTool tool);

    void FireStart();

    /// <param name="success">Whether every continuous module succeeded in the action's last step.</param>
    void FireEnd(bool success);

    /// <summary>Answers whether the action has succeeded, were it to end now.</summary>
    bool TickContinuous();
}
