namespace VeskFPS.ModularFirearms;

/// <summary>When a shot follows the wielder's view rather than the muzzle.</summary>
public enum UseCameraAim
{
    HipFireOnly,
    HipAndAimDownSights,
    AimDownSightsOnly,
    Never,
}
