/*
 * Declares the signatures of the shield events; each passes its shield, so one handler can serve
 * several.
 */
namespace VeskFPS;

public static class ShieldDelegates
{
    public delegate void OnShieldStateChanged(IShieldManager shield, ShieldState state);

    public delegate void OnShieldValueChanged(IShieldManager shield, float from, float to);

    public delegate void OnShieldConfigChanged(IShieldManager shield);
}
