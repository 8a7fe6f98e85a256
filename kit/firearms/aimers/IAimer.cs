using VeskFPS.Constants;

namespace VeskFPS.ModularFirearms;

/// <summary>Takes a firearm from the hip to the sights and back.</summary>
public interface IAimer : IFirearmModule
{
    event Action<FpsCrosshair>? onCrosshairChange;

    event Action<IModularFirearm, FirearmAimState>? onAimStateChanged;

    /// <summary>Multiplies the field of view while aimed. A new value applies from the next aim.</summary>
    float fovMultiplier { get; set; }

    float hipAccuracyCap { get; }

    float aimedAccuracyCap { get; }

    bool canAimWhileReloading { get; }

    FpsCrosshair crosshair { get; }

    /// <summary>True on the way up and on the way down too.</summary>
    bool isAiming { get; }

    float aimUpDuration { get; }

    float aimDownDuration { get; }

    void Aim();

    void StopAim();

    void StopAimInstant();
}
