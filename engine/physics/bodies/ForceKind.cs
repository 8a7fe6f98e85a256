namespace Highseat.Engine;

/// <summary>What the vector of a push means.</summary>
public enum ForceKind
{
    /// <summary>Newtons, for one fixed step.</summary>
    Force,

    /// <summary>Newton seconds.</summary>
    Impulse,

    /// <summary>Metres per second squared, for one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Metres per second, whatever the mass.</summary>
    VelocityChange,
}

public static class ForceKinds
{
    /// <summary>The change of velocity that a push of this kind gives a mass.</summary>
    public static Vector3 ToVelocityChange(this ForceKind kind, Vector3 push, float mass) => kind switch
    {
        ForceKind.Force => push * (Clock.fixedStep / mass),
        ForceKind.Impulse => push / mass,
        ForceKind.Acceleration => push * Clock.fixedStep,
        _ => push,
    };
}
