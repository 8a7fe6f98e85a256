namespace VeskFPS.ModularFirearms;

/// <summary>Turns the fire button into shots, which it reports from inside a fixed step.</summary>
public interface ITrigger : IFirearmModule
{
    event Action? onShoot;

    /// <summary>Continuous fire starts (true) or stops.</summary>
    event Action<bool>? onShootContinuousChanged;

    /// <summary>It was pressed (true) or released, even while blocked.</summary>
    event Action<bool>? onStateChanged;

    /// <summary>Set by the firearm, from its trigger blockers.</summary>
    bool blocked { get; set; }

    bool pressed { get; }

    /// <summary>Whether the reload button now cancels the trigger instead of reloading.</summary>
    bool cancelOnReload { get; }

    void Press();

    void Release();

    void Cancel();
}
