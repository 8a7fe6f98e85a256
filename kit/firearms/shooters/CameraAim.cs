namespace VeskFPS.ModularFirearms;

internal static class CameraAim
{
    /// <summary>The camera that a shot of the firearm follows now; none when it follows the muzzle.</summary>
    public static FirstPersonCamera? CameraOf(this UseCameraAim mode, IModularFirearm? firearm)
    {
        bool isAiming = firearm is { aimer.isAiming: true };
        bool applies = mode == UseCameraAim.HipAndAimDownSights
            || mode == (isAiming ? UseCameraAim.AimDownSightsOnly : UseCameraAim.HipFireOnly);
        return applies ? firearm?.wielder.OrNone()?.fpCamera.OrNone() : null;
    }
}
