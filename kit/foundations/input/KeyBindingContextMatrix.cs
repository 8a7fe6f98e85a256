/*
 * Refuses a shared key within one context, and between Default and either weapon context,
 * whichever way round they come.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Decides whether two bindings may share a key.</summary>
public static class KeyBindingContextMatrix
{
    /// <summary>
    /// WeaponAim and WeaponSecondary may share a key, as may Default and Driving.
    /// </summary>
    public static bool CanOverlap(KeyBindingContext a, KeyBindingContext b) =>
        a != b && !IsWeaponOnFoot(a, b) && !IsWeaponOnFoot(b, a);

    /// <summary>
    /// A button with no table entry counts as Default.
    /// </summary>
    public static bool CanOverlap(FpsInputButton a, FpsInputButton b) =>
        CanOverlap(VeskFpsInputManager.GetKeyBindingContext(a), VeskFpsInputManager.GetKeyBindingContext(b));

    private static bool IsWeaponOnFoot(KeyBindingContext a, KeyBindingContext b) =>
        a == KeyBindingContext.Default && b is KeyBindingContext.WeaponAim or KeyBindingContext.WeaponSecondary;
}
